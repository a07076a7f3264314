/*
 * Carries an error code and optional text as a MessagePack array indexed by the integer keys,
 * which start at 1 here.
 */
using MessagePack;
using Velloran.Quorin.Logic;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>The room's error answer; codes above 299 are fatal.</summary>
[MessagePackObject]
public sealed class BattleErrorResponce : IBattleResponce
{
    /// <summary>The error.</summary>
    [Key(1)]
    public BattleLogicDefine.BattleResponceError ErrorCode;

    /// <summary>Its text.</summary>
    [Key(2)]
    public string? ErrorMessage;

    /// <summary>
    /// Deserialization starts from this empty object and then fills the fields by key.
    /// </summary>
    [SerializationConstructor]
    public BattleErrorResponce()
    {
    }

    public BattleErrorResponce(BattleLogicDefine.BattleResponceError errorCode, string? errorMessage)
    {
        ErrorCode = errorCode;
        ErrorMessage = errorMessage;
    }
}
