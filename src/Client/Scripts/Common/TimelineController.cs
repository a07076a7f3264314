using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Timeline;

namespace Velloran.Quorin;

/// <summary>Plays the timeline of its object's director once and hides the object when the timeline stops.</summary>
public sealed class TimelineController : Behaviour
{
    public TimelineDirector? Director { get; private set; }

    public int TimelineId { get; private set; }

    public bool IsActive { get; private set; }

    /// <summary>True when the timeline is not playing.</summary>
    public bool IsFinished => Director is not { IsPlaying: true };

    public void Init(int id)
    {
        TimelineId = id;
        IsActive = false;
        Director = GetComponent<TimelineDirector>();
        Transform.LocalRotation = Quaternion.Identity;
        Director?.RebuildGraph();
    }

    /// <summary>Shows the object and plays the timeline, or stops it and hides the object; nothing when already so.</summary>
    public void SetActive(bool active)
    {
        if (IsActive == active) return;
        IsActive = active;
        if (active)
        {
            SceneObject.SetActive(true);
            if (Director is null) return;
            Director.Stopped += OnStopped;
            Director.Play();
            return;
        }
        if (Director is not null)
        {
            Director.Stopped -= OnStopped;
            Director.Stop();
        }
        SceneObject.SetActive(false);
    }

    public void Destroy() => Destroy(SceneObject);

    private void OnStopped() => SetActive(false);
}
