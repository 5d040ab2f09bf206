using System.IO.Pipes;
using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Platform.Tests.Assets;

/// <summary>
/// An art worker on a thread of the test over real pipes: <c>serve</c> gets the worker's input and
/// output and returns its exit code; both are closed when it returns, as a process's are.
/// </summary>
internal sealed class PipeWorkerLink : ArtWorkerLink
{
    private readonly AnonymousPipeServerStream requests = new(PipeDirection.Out);
    private readonly AnonymousPipeServerStream replies = new(PipeDirection.In);
    private readonly Thread worker;
    private int exitCode = -1;

    public PipeWorkerLink(Func<Stream, Stream, int> serve)
    {
        var input = new AnonymousPipeClientStream(PipeDirection.In, requests.GetClientHandleAsString());
        var output = new AnonymousPipeClientStream(PipeDirection.Out, replies.GetClientHandleAsString());
        worker = new Thread(() =>
        {
            try
            {
                exitCode = serve(input, output);
            }
            catch (IOException)
            {
                exitCode = 70;
            }
            finally
            {
                input.Dispose();
                output.Dispose();
            }
        }) { IsBackground = true };
        worker.Start();
    }

    /// <summary>A link whose worker is the real server.</summary>
    public static PipeWorkerLink Server(double idleSeconds = 30) =>
        new((input, output) => ArtWorkerServer.Run(input, output, TimeSpan.FromSeconds(idleSeconds)));

    public override Stream Requests => requests;

    public override Stream Replies => replies;

    public override int? WaitForExit(TimeSpan wait) => worker.Join(wait) ? exitCode : null;

    // Every worker here leaves once its input ends.
    public override void Kill()
    {
        Close(requests);
        worker.Join();
    }
}
