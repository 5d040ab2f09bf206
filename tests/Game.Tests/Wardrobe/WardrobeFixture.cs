using BeautyDuel.Game.Character;
using BeautyDuel.Game.Character.Catalogs;
using BeautyDuel.Game.Character.Girls;
using BeautyDuel.Game.Content;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;

namespace BeautyDuel.Game.Tests.Wardrobe;

/// <summary>A headless engine with the real catalogs registered and, on request, a girl spawned in a scene.</summary>
internal sealed class WardrobeFixture : IDisposable
{
    public WardrobeFixture(int? girl = null, bool memoryOnlyArt = true)
    {
        GameReset.Run();
        Runner = GameRunner.Start();
        // Pictures stay in memory, so tests neither read nor fill the user's art cache.
        if (memoryOnlyArt) Runner.Engine.Service<SvgArt>().CacheFolder = null;
        CatalogRegistration.Register(Runner.Engine);
        if (girl == null) return;
        Runner.Engine.Scenes.CreateEmpty("WardrobeTest");
        Girl = Node.Instantiate(GirlTemplates.Get(girl.Value)!, new Node("CharacterHolder"));
        SetUp = Girl.GetComponent<CharacterSetUp>()!;
        Runner.Step();
    }

    public HeadlessRunner Runner { get; }

    public Node? Girl { get; }

    public CharacterSetUp? SetUp { get; }

    public ResourceRegistry Resources => Runner.Engine.Resources;

    public DressUpItemTemplateSet TemplateSet(string name) => Resources.Load<DressUpItemTemplateSet>(CatalogPaths.Set(name))!;

    public DressUpItemSpriteSet SpriteSet(string name) => Resources.Load<DressUpItemSpriteSet>(CatalogPaths.Set(name))!;

    /// <summary>Lines the catalogs and the art write when something could not be resolved or drawn.</summary>
    public IEnumerable<string> Problems => Runner.LogLines.Where(l =>
        l.Contains("Default outfit", StringComparison.Ordinal) || l.Contains(" is missing", StringComparison.Ordinal) ||
        l.StartsWith("Art '", StringComparison.Ordinal) || l.Contains(": no ", StringComparison.Ordinal) || l.Contains("no viewBox", StringComparison.Ordinal));

    public void Dispose() => Runner.Dispose();
}
