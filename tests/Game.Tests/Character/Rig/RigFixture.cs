using BeautyDuel.Game.Character;
using BeautyDuel.Game.Character.Girls;
using BeautyDuel.Game.Character.Rig;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.Rig;

namespace BeautyDuel.Game.Tests.Character.Rig;

/// <summary>A headless engine with one girl spawned in a scene of a chosen name.</summary>
internal sealed class RigFixture : IDisposable
{
    public RigFixture(int girl = 0, string scene = "RigTest")
    {
        Runner = GameRunner.Start();
        Runner.Engine.Scenes.CreateEmpty(scene);
        var holder = new Node("CharacterHolder");
        Girl = Node.Instantiate(GirlTemplates.Get(girl)!, holder);
        SetUp = Girl.GetComponent<CharacterSetUp>()!;
        Runner.Step();
    }

    public HeadlessRunner Runner { get; }

    public Node Girl { get; }

    public CharacterSetUp SetUp { get; }

    /// <summary>An item template whose children carry fresh meshes, one per child of <paramref name="childCount"/>.</summary>
    public static Node Template(string name, int childCount)
    {
        var sprite = BeautyDuel.Platform.Assets.Sprite.Create(new BeautyDuel.Platform.Assets.Texture2D(4, 4, name), 100f, name);
        var meshes = new SpriteMesh?[childCount];
        for (int i = 0; i < childCount; i++) meshes[i] = RigMesh.OnBone(sprite, $"{name}_{i}");
        return RigMesh.ItemTemplate(name, meshes);
    }

    public void Dispose() => Runner.Dispose();
}
