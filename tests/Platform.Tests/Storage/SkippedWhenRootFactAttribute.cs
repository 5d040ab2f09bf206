namespace BeautyDuel.Platform.Tests.Storage;

/// <summary>A test of file permissions: root reads everything, so there it is skipped with the reason (the end-to-end run covers it by dropping rights).</summary>
public sealed class SkippedWhenRootFactAttribute : FactAttribute
{
    public SkippedWhenRootFactAttribute()
    {
        if (OddFiles.IsRoot) Skip = "running as root, which file permissions do not stop";
    }
}
