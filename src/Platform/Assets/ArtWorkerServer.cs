using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Assets;

/// <summary>
/// The art worker's side: reads requests, draws each picture with <see cref="SvgRasterizer"/>,
/// writes its cache file as the game would and replies with the size drawn. It leaves when its
/// input ends (the game is gone) or no request came for the idle time, so the memory drawing took
/// is given back soon after loading ends. Nothing is written to the output but replies.
/// </summary>
public static class ArtWorkerServer
{
    /// <summary>Exit code after an idle wait or a closed input: nothing was left undone.</summary>
    public const int QuietExit = 0;

    /// <summary>Exit code after a request that was not one.</summary>
    public const int BadInputExit = 3;

    /// <summary>Serves requests until the input ends or stays idle for <paramref name="idle"/>; the exit code to leave with.</summary>
    public static int Run(Stream input, Stream output, TimeSpan idle)
    {
        var first = new byte[1];
        while (true)
        {
            try
            {
                // Only the first byte of a request is waited for with a limit: the rest follows at once.
                var waiting = input.ReadAsync(first, 0, 1);
                if (!waiting.Wait(idle) || waiting.Result == 0) return QuietExit;
                var reply = Draw(ArtWorkerProtocol.ReadRequest(input, first[0]));
                ArtWorkerProtocol.WriteReply(output, reply);
            }
            catch (InvalidDataException)
            {
                return BadInputExit;
            }
            catch (Exception ex) when (ex is EndOfStreamException or IOException or ObjectDisposedException
                                           || ex is AggregateException { InnerException: IOException or ObjectDisposedException })
            {
                // The game went away in the middle of a request or reply.
                return QuietExit;
            }
        }
    }

    /// <summary>Draws one request's picture and writes its file; the reply says what came of it.</summary>
    internal static ArtWorkerReply Draw(ArtWorkerRequest request)
    {
        using var drawn = SvgRasterizer.Draw(request.Svg, request.Width, request.Height, request.Density, out var error);
        if (drawn == null) return new ArtWorkerReply(ArtWorkerStatus.BadSvg, 0, 0, ProcessMemory.PeakResidentKb(), error ?? "unknown");
        return ArtCacheFiles.TryWrite(request.Path, drawn, out var writeError)
            ? new ArtWorkerReply(ArtWorkerStatus.Drawn, drawn.Width, drawn.Height, ProcessMemory.PeakResidentKb(), "")
            : new ArtWorkerReply(ArtWorkerStatus.NotWritten, drawn.Width, drawn.Height, ProcessMemory.PeakResidentKb(), writeError ?? "unknown");
    }
}
