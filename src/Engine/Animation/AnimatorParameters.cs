namespace Quorin.Engine.Animation;

/// <summary>
/// The named values an animator's transitions read: flags, integers and triggers. A trigger stays set
/// until a transition that waits for it is taken, or until it is reset. A name never set reads as false,
/// 0 or not set. A trigger is kept by its name's hash (<see cref="ViewAnimator.StringToHash"/>), so it may be set by either.
/// </summary>
public sealed class AnimatorParameters
{
    private readonly Dictionary<string, bool> _flags = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _integers = new(StringComparer.Ordinal);
    private readonly HashSet<int> _triggers = [];

    public bool GetBool(string name) => _flags.GetValueOrDefault(Checked(name));

    public void SetBool(string name, bool value) => _flags[Checked(name)] = value;

    public int GetInteger(string name) => _integers.GetValueOrDefault(Checked(name));

    public void SetInteger(string name, int value) => _integers[Checked(name)] = value;

    public bool IsTriggerSet(string name) => _triggers.Contains(ViewAnimator.StringToHash(Checked(name)));

    public void SetTrigger(string name) => SetTrigger(ViewAnimator.StringToHash(Checked(name)));

    public void SetTrigger(int id) => _triggers.Add(id);

    public void ResetTrigger(string name) => ResetTrigger(ViewAnimator.StringToHash(Checked(name)));

    public void ResetTrigger(int id) => _triggers.Remove(id);

    private static string Checked(string name) => name ?? throw new ArgumentNullException(nameof(name));
}
