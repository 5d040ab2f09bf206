namespace BeautyDuel.Platform.Host;

/// <summary>One message from the host: a method name and its one text argument, for the nodes with that name.</summary>
public readonly record struct HostAnswer(string NodeName, string Message, string Text);
