/*
 * Covers a table smaller than the picker's usual twelve cells and a chosen thumbnail id that no
 * row has.
 */
using Velloran.Quorin;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.Streaming;

/// <summary>A thumbnail table of five rows, without the streamer's first choice 9.</summary>
public sealed class FewThumbnailsTests : StreamingTest
{
    public FewThumbnailsTests()
        : base(thumbnailRows: 5)
    {
    }

    [Fact]
    public void The_picker_makes_a_cell_a_row_and_a_missing_choice_falls_back_to_the_first_row()
    {
        Host.Engine.Invoke(StreamingConfirmModalController.Open);
        // Taken once, straight after Open: the wait below polls this same reference, so the
        // controller must exist by then, even though its view comes later.
        var confirmation = VlSceneManager.GetController<StreamingConfirmModalController>(VlSceneLayer.Modal, false);
        Until(() => confirmation?.PrefabScript is not null, "The confirmation did not open.");
        Assert.Equal(StreamingManager.ThumbnailUrl(Manager.ThumbnailMasters[0].ImageId), confirmation!.ThumbnailPath);

        Host.Engine.Invoke(confirmation.OnClickThumbnailButton);
        StreamingThumbnailModalController? Picker() => VlSceneManager.GetController<StreamingThumbnailModalController>(VlSceneLayer.Modal, false);
        Until(() => Picker()?.PrefabScript is not null, "The picker did not open.");
        Assert.Equal(5, Picker()!.Cells.Count);
        // The fallback to row 0 affects the picture shown in the confirmation; the choice itself
        // still matches no row, so no cell is marked.
        Assert.DoesNotContain(Picker()!.Cells, c => c.IsMarked);
    }
}
