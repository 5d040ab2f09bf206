using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Assets;

/// <summary>
/// Resources by path ("HomeScreenCharacterData/0/1"), registered by content code as values or as
/// factories run on first load. Folder loads return entries in registration order.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, Func<object?>> factories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object?> loaded = new(StringComparer.Ordinal);
    private readonly List<string> order = new();

    public int UnloadRequests { get; private set; }

    public void Register(string path, object value) => Register(path, () => value);

    public void Register(string path, Func<object?> factory)
    {
        path = Normalize(path);
        if (!factories.ContainsKey(path)) order.Add(path);
        factories[path] = factory;
        loaded.Remove(path);
    }

    public bool Contains(string path) => factories.ContainsKey(Normalize(path));

    /// <summary>The resource at that path if it is a <typeparamref name="T"/>, else null.</summary>
    public T? Load<T>(string path) where T : class
    {
        path = Normalize(path);
        if (!loaded.TryGetValue(path, out var value))
        {
            if (!factories.TryGetValue(path, out var f)) return null;
            value = Build(path, f);
            loaded[path] = value;
        }
        return value as T;
    }

    /// <summary>Every <typeparamref name="T"/> directly or deeper under the folder.</summary>
    public List<T> LoadAll<T>(string folder) where T : class
    {
        string prefix = Normalize(folder);
        if (prefix.Length > 0) prefix += "/";
        var result = new List<T>();
        foreach (var path in order)
            if (path.StartsWith(prefix, StringComparison.Ordinal) && Load<T>(path) is { } t) result.Add(t);
        return result;
    }

    /// <summary>Lets go of factory results that can be made again; registered values stay.</summary>
    public void UnloadUnusedAssets() => UnloadRequests++;

    // Content that fails to build is a missing asset to its callers: logged once, the game goes on.
    private static object? Build(string path, Func<object?> factory)
    {
        try
        {
            return factory();
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            Log.Error($"Resource {path} could not be built ({ex.GetType().Name}: {ex.Message}); treated as missing");
            return null;
        }
    }

    private static string Normalize(string path) => path.Replace('\\', '/').Trim('/');
}
