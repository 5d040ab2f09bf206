namespace BeautyDuel.Platform.Core;

/// <summary>
/// The fixed order of a frame: input → event system → per-frame steps (first runs, updates, late
/// updates) → animators → routines and delayed calls → triggers → late work (end-of-frame waits,
/// destroys, scene switch) → draw. Systems plug into the phases that are not built in.
/// </summary>
public enum FramePhase
{
    Input,
    EventSystem,
    Animation,
    Physics,
    BeforeLateWork,
    Draw,
}
