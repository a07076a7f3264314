/*
 * Holds the widgets of one icon cell, which ProfileIconButtonComponentController fills and
 * switches between profile icon, guild icon, frames and edit mark according to its mode.
 */
using Quorin.Engine;
using Velloran.Quorin.UISystem;

namespace Quorin.UI;

/// <summary>The view of one cell of the icon list.</summary>
public sealed class ProfileIconButtonComponent : Behaviour
{
    public vlButton? Button { get; set; }

    public ProfileIconComponent? ProfileIcon { get; set; }

    public GuildIconComponent? GuildIcon { get; set; }

    public SceneObject? SelectRoot { get; set; }

    public SceneObject? NormalFrame { get; set; }

    public SceneObject? UploadFrame { get; set; }

    public SceneObject? UploadEditIcon { get; set; }
}
