namespace Velloran.Quorin.CosmeticSetting;

public sealed partial class PrematchScreenSettingModalController
{
    /// <summary>A pre-match setting: background, unit frame and its background, name plate and the three badges.</summary>
    public sealed class UserCosmeticData
    {
        public int ProfileBgId { get; set; }

        public int ProfileQuorinFrameId { get; set; }

        public int ProfileQuorinFrameBgId { get; set; } = 4;

        public int ProfileBannerId { get; set; }

        public int[] ProfileBadgeId { get; set; } = new int[PROFILE_BADGE_MAX];

        /// <summary>
        /// Differs from <paramref name="other"/> in a badge of a slot both hold or in any other field;
        /// compared by value.
        /// </summary>
        public bool DiffersFrom(UserCosmeticData other)
        {
            ArgumentNullException.ThrowIfNull(other);
            for (var i = 0; i < Math.Min(ProfileBadgeId.Length, other.ProfileBadgeId.Length); i++)
            {
                if (ProfileBadgeId[i] != other.ProfileBadgeId[i]) return true;
            }
            return ProfileBgId != other.ProfileBgId || ProfileQuorinFrameId != other.ProfileQuorinFrameId
                || ProfileBannerId != other.ProfileBannerId || ProfileQuorinFrameBgId != other.ProfileQuorinFrameBgId;
        }
    }
}
