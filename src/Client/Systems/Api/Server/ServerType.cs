/*
 * Names the selectable environments; Server.ChangeServer creates one only for Live.
 */
namespace Systems.Api.Server;

public enum ServerType
{
    None = 0,
    Develop = 1,
    Stable = 2,
    Sandbox = 3,
    Staging1 = 4,
    Staging2 = 5,
    Live = 6,
}
