namespace Velloran.Quorin.Api;

/// <summary>A request group that chooses the loading overlay of its calls; <see cref="SpinnerType.Default"/> leaves the choice to the settings.</summary>
public interface ILoadSpinner
{
    SpinnerType Spinner { get; }
}
