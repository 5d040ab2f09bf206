using BeautyDuel.Game.Character.Girls;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Content;

/// <summary>Registers the three girl templates as resources "Girls/0" to "Girls/2" (each built on first load).</summary>
public static class GirlsContent
{
    public static void Register(Engine engine) => GirlTemplates.Register(engine.Resources);
}
