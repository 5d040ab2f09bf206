namespace BeautyDuel.Platform.Host;

/// <summary>
/// How a GET ended: <see cref="Body"/> is the whole body as text when <see cref="Ok"/>; otherwise
/// <see cref="Error"/> says why in one short line (timeout, too large, refused, status).
/// </summary>
public sealed record HttpGetResult(bool Ok, int Status, string? Body, string? Error)
{
    public static HttpGetResult Failed(string error, int status = 0) => new(false, status, null, error);

    public static HttpGetResult Success(int status, string body) => new(true, status, body, null);
}
