namespace Velloran.Quorin.Logic;

/// <summary>
/// A unit's place as bits: one bit per cell index 0 to 8, whole lines (cell index ÷ 3, the front
/// line first) and lanes (cell index mod 3), and the relation bits of one place to another.
/// </summary>
[Flags]
public enum UnitLocationBit
{
    None = 0,
    Cell1 = 1,
    Cell2 = 2,
    Cell3 = 4,
    Cell4 = 8,
    Cell5 = 16,
    Cell6 = 32,
    Cell7 = 64,
    Cell8 = 128,
    Cell9 = 256,
    SpecifyLine_Same = 512,
    SpecifyLine_Front = 1024,
    SpecifyLine_Back = 2048,
    SpecifyLane_Same = 4096,
    SpecifyLane_Near = 8192,
    SpecifyLane_Far = 16384,
    SpecifyOtherLine = SpecifyLine_Front | SpecifyLine_Back,
    SpecifyLine_OnFront = SpecifyLine_Same | SpecifyLine_Front,
    SpecifyLine_OnBack = SpecifyLine_Same | SpecifyLine_Back,
    SpecifyOtherLane = SpecifyLane_Near | SpecifyLane_Far,
    SpecifyLane_OnNear = SpecifyLane_Same | SpecifyLane_Near,
    SpecifyLane_OnFar = SpecifyLane_Same | SpecifyLane_Far,
    SpecifySameLocation = SpecifyLine_Same | SpecifyLane_Same,
    FrontLine = Cell1 | Cell2 | Cell3,
    MiddleLine = Cell4 | Cell5 | Cell6,
    BackLine = Cell7 | Cell8 | Cell9,
    FMLine = FrontLine | MiddleLine,
    FBLine = FrontLine | BackLine,
    MBLine = MiddleLine | BackLine,
    NearLane = Cell3 | Cell6 | Cell9,
    CenterLane = Cell2 | Cell5 | Cell8,
    FarLane = Cell1 | Cell4 | Cell7,
    NCLane = NearLane | CenterLane,
    NBLane = NearLane | FarLane,
    CBLane = CenterLane | FarLane,
    ALLCell = FrontLine | MiddleLine | BackLine,
}
