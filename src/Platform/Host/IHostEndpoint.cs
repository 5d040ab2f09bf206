namespace BeautyDuel.Platform.Host;

/// <summary>
/// The other side of <see cref="HostCalls"/>: the phone's host SDK, or a desktop stand-in for it.
/// Called on the main thread only; answers go back through <see cref="HostCalls.Answer"/>.
/// </summary>
public interface IHostEndpoint
{
    /// <summary>Runs the host method; its text result, or null for a method without one.</summary>
    /// <param name="args">Only <see cref="int"/>, <see cref="string"/> and text-array values.</param>
    string? Call(string method, IReadOnlyList<object> args);
}
