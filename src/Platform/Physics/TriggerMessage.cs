/*
 * Values index TriggerDispatch's Names and method arrays, so their order must match.
 */
namespace BeautyDuel.Platform.Physics;

internal enum TriggerMessage
{
    Enter,
    Stay,
    Exit,
}
