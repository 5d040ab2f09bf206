namespace BeautyDuel.Platform.Core;

/// <summary>
/// A field value that copies itself when its component is instantiated (for example a click
/// event whose listeners must point at the copy's components). <paramref name="map"/> turns a
/// reference into the template into the matching reference into the copy, and leaves others alone.
/// </summary>
public interface IDeepCloneable
{
    object CloneWith(Func<object?, object?> map);
}
