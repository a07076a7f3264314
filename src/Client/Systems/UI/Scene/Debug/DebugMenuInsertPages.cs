namespace Velloran.Quorin.UISystem;

// The debug menu's pages that would put items into the player's holdings; none has content yet.

/// <summary>The page that lists the kinds of item to insert.</summary>
public sealed class DebugMenu_InsertMenu
{
}

public sealed class DebugMenu_Insert_Charm
{
}

public sealed class DebugMenu_Insert_SkillCard
{
}

public sealed class DebugMenu_Insert_Unit
{
}

public sealed class DebugMenu_Insert_Weapon
{
}
