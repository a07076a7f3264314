using Quorin.Client.Tests.Assets;
using Quorin.Engine;
using Quorin.Engine.UI;

namespace Quorin.Client.Tests.UISystem.Icons;

/// <summary>Icon pictures (every sprite load) whose loads the test completes by hand, in any order.</summary>
internal sealed class FakeIconSource : FakeAssetSource
{
    private readonly Dictionary<int, Texture2D?> _answers = [];

    public FakeIconSource() => Hold = true;

    public IReadOnlyList<string> Requested => Requests;

    /// <summary>Answers the n-th request with a picture named after its address, or with a failure.</summary>
    public Texture2D? Complete(int request, bool success)
    {
        var texture = success ? new Texture2D(4, 4, Requests[request]) : null;
        _answers[request] = texture;
        CompleteRequest(request);
        return texture;
    }

    public Texture2D? Complete(int request) => Complete(request, success: true);

    protected override bool Lists(string key, Type kind) => kind == typeof(Sprite);

    protected override object? AnswerOf(int request, string key, Type kind) =>
        _answers.GetValueOrDefault(request) is { } texture ? new Sprite(texture, name: key) : null;
}
