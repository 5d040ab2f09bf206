using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Salon;

/// <summary>The words of one of the girl's lines, shown in her speech bubble while its chime plays.</summary>
public sealed class VoiceLine : Component
{
    public string words = "";
}
