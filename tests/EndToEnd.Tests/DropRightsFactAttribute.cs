namespace BeautyDuel.EndToEnd.Tests;

/// <summary>A test that starts the game as an unprivileged user (file permissions must bind): skipped, with the reason, where rights can't be dropped.</summary>
public sealed class DropRightsFactAttribute : FactAttribute
{
    public DropRightsFactAttribute()
    {
        if (AppRunner.CannotDropRights is { } why) Skip = why;
    }
}
