namespace Quorin.Client.Tests.Core;

/// <summary>
/// Makes a handler that a test gives a loopback server run in that test's isolated run, whichever
/// server thread calls it: the servers are class fixtures, made outside every test, and a handler
/// that reads the game's state must read the state of the test that set it.
/// </summary>
internal static class CallerContext
{
    public static Func<T, TResult> Bind<T, TResult>(Func<T, TResult> handler)
    {
        if (ExecutionContext.Capture() is not { } context) return handler;
        return argument =>
        {
            TResult result = default!;
            ExecutionContext.Run(context, _ => result = handler(argument), null);
            return result;
        };
    }
}
