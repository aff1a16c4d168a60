namespace Game;

// The board's fresh-build hook: the free big-hint offer is tested here.
public sealed partial class MatrixCtrl
{
    partial void OnUpdateShowFreeSuperTipUI(int stageId) => FreeSuperTipOffer.UpdateShowFreeSuperTipUI(stageId);
}
