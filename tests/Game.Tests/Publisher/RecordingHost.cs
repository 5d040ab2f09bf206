using BeautyDuel.Platform.Host;

namespace BeautyDuel.Game.Tests.Publisher;

/// <summary>A host that writes down every call as "method(arg, …)" and answers text calls from a table.</summary>
internal sealed class RecordingHost : IHostEndpoint
{
    public readonly List<string> Calls = new();
    public readonly Dictionary<string, string> Returns = new();

    public string? Call(string method, IReadOnlyList<object> args)
    {
        Calls.Add(method + "(" + string.Join(", ", args.Select(a => a is string s ? "\"" + s + "\"" : a.ToString())) + ")");
        return Returns.TryGetValue(method, out var r) ? r : null;
    }

    public IEnumerable<string> Named(string method) => Calls.Where(c => c.StartsWith(method + "(", StringComparison.Ordinal));
}
