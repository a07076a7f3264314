using System.Runtime.CompilerServices;
using Quorin.Engine.Networking;

namespace VlPkg.Util;

/// <summary>
/// Lets a task wait for a running web request: the waiting code goes on when the request ends and
/// reads the outcome from the request itself (<see cref="GetResult"/> gives nothing and never fails).
/// </summary>
public sealed class VlWebRequestAwaiter : INotifyCompletion
{
    private readonly WebRequestOperation asyncOp;
    private Action? continuation;

    public VlWebRequestAwaiter(WebRequestOperation asyncOp)
    {
        ArgumentNullException.ThrowIfNull(asyncOp);
        this.asyncOp = asyncOp;
        asyncOp.Completed += OnRequestCompleted;
    }

    public bool IsCompleted => asyncOp.IsDone;

    public void OnCompleted(Action continuation)
    {
        this.continuation = continuation;
        // The request may have ended between the completion check and this call.
        if (asyncOp.IsDone) Interlocked.Exchange(ref this.continuation, null)?.Invoke();
    }

    public void GetResult()
    {
    }

    private void OnRequestCompleted(WebRequestOperation operation) => Interlocked.Exchange(ref continuation, null)?.Invoke();
}
