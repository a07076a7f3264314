namespace Velloran.Quorin.Api;

/// <summary>A request group that chooses its own loading overlay; <see cref="SpinnerType.Default"/> leaves the choice to the screen.</summary>
public interface ILoadSpinner
{
    SpinnerType Spinner { get; }
}
