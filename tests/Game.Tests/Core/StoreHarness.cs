using BeautyDuel.Game.Content;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.Storage;

namespace BeautyDuel.Game.Tests.Core;

/// <summary>
/// A headless engine whose settings file (in a temp folder) holds the given keys before any store
/// starts, with the class-wide state back at program start.
/// </summary>
internal sealed class StoreHarness : IDisposable
{
    private readonly string folder;

    public StoreHarness(IReadOnlyDictionary<string, int>? storedInts = null, bool catalogs = false)
    {
        GameReset.Run();
        folder = Path.Combine(Path.GetTempPath(), "bd-store-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        SettingsPath = Path.Combine(folder, "settings.json");
        if (storedInts != null)
        {
            var seed = new SettingsStore(SettingsPath);
            foreach (var (key, value) in storedInts) seed.SetInt(key, value);
            seed.Save();
        }
        Runner = GameRunner.Start(settingsPath: SettingsPath);
        if (catalogs) CatalogRegistration.Register(Engine);
    }

    public HeadlessRunner Runner { get; }

    public Engine Engine => Runner.Engine;

    public string SettingsPath { get; }

    /// <summary>A store node as a scene builder makes it: fields set before the creation step.</summary>
    public GlobalVariables CreateStore(int? lvl2Points = null, string name = "GlobalVariables")
    {
        GlobalVariables store;
        using (Engine.Lifecycle.Defer())
        {
            store = new Node(name).AddComponent<GlobalVariables>();
            if (lvl2Points is { } p) store.lvl2Points = p;
        }
        return store;
    }

    /// <summary>An item button named like the scenes name them, optionally with a lock state.</summary>
    public static Node ItemButton(string name, ItemState.StateOfItemEnum? state)
    {
        var node = new Node(name);
        if (state is { } s) node.AddComponent<ItemState>().StateOfItem = s;
        return node;
    }

    public void Dispose()
    {
        Runner.Dispose();
        GameReset.Run();
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }
}
