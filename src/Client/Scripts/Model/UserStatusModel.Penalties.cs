/*
 * Names the integer penalty levels that the status record carries.
 */
namespace Velloran.Quorin;

public sealed partial class UserStatusModel
{
    public enum PenaltyLv
    {
        None = 0,
        Survey = 1,
        Warning = 2,
        /// <summary>
        /// Only this exact level makes IsPenaltyBan true.
        /// </summary>
        Stop = 3,
    }

    public enum GiveUpPenaltyLv
    {
        None = 0,
        NoReward = 1,
    }
}
