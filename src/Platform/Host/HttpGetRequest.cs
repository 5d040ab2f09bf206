namespace BeautyDuel.Platform.Host;

/// <summary>One GET: the address, how long it may take in all, and the most body bytes accepted.</summary>
public sealed record HttpGetRequest(Uri Address, TimeSpan Timeout, int MaxBodyBytes);
