using System.IO.Pipelines;
using Grpc.Core;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Quorin.DevServer.Hosting;

/// <summary>
/// The body of a unary gRPC call as the framework reads it. A read that fails because the call's stream
/// ended under it (its client reset the stream or dropped the connection) is a line in the refusal log and
/// ends the call as cancelled. The framework itself writes such a failure as an error unless the request's
/// abort has already reached its token, which the host signals a moment later, off the reading thread.
/// </summary>
internal sealed class DroppedCallBody(PipeReader body, HttpContext context) : PipeReader
{
    /// <summary>Reads the request's body through a <see cref="DroppedCallBody"/> from now on.</summary>
    public static void Watch(HttpContext context)
    {
        var reader = new DroppedCallBody(context.Request.BodyReader, context);
        context.Features.Set<IRequestBodyPipeFeature>(new Feature(reader));
    }

    public override async ValueTask<ReadResult> ReadAsync(CancellationToken cancellationToken = default)
    {
        try
        {
            return await body.ReadAsync(cancellationToken).ConfigureAwait(false);
        }
        catch (IOException error) when (error is not BadHttpRequestException)
        {
            throw Dropped(error);
        }
    }

    public override bool TryRead(out ReadResult result)
    {
        try
        {
            return body.TryRead(out result);
        }
        catch (IOException error) when (error is not BadHttpRequestException)
        {
            throw Dropped(error);
        }
    }

    public override void AdvanceTo(SequencePosition consumed) => AdvanceTo(consumed, consumed);

    public override void AdvanceTo(SequencePosition consumed, SequencePosition examined)
    {
        try
        {
            body.AdvanceTo(consumed, examined);
        }
        catch (IOException error) when (error is not BadHttpRequestException)
        {
            throw Dropped(error);
        }
    }

    public override void CancelPendingRead() => body.CancelPendingRead();

    public override void Complete(Exception? exception = null) => body.Complete(exception);

    private RpcException Dropped(IOException error)
    {
        ClientDrop.Report(context, error);
        return new RpcException(new Status(StatusCode.Cancelled, "The client dropped the call."));
    }

    private sealed class Feature(PipeReader reader) : IRequestBodyPipeFeature
    {
        public PipeReader Reader { get; } = reader;
    }
}
