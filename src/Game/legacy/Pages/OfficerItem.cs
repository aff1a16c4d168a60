/*
 * Fills one row of the rank list from the rank table and the player's passed stages. Init finds
 * the icon and labels and keeps the description's starting colour; updateItem then writes the
 * texts for a zero-based index, so Init has to run first.
 */
using System.Globalization;
using Config;
using Engine;
using Engine.UI;

/// <summary>One rank in the officer list: its number, name, and how many passed stages unlock it.</summary>
public sealed class OfficerItem : ItemCell
{
    /// <summary>The text colour of a reached rank (71, 170, 57).</summary>
    public static readonly Color UnlockedColor = new(0.2784314f, 0.6666667f, 0.22352941f, 1f);

    public Image? _officerIcon;
    public Label? _textId;
    public Label? _textName;
    public Label? _textDesc;
    public Color _originColor = Color.White;

    public override void Init(GameObject go)
    {
        base.Init(go);
        _officerIcon = GetCompent<Image>("Icon");
        _textId = GetCompent<Label>("text_Id");
        _textName = GetCompent<Label>("text_name");
        _textDesc = GetCompent<Label>("txt_desc");
        if (_textDesc != null) _originColor = _textDesc.Color;
    }

    public override void updateItem(int index)
    {
        base.updateItem(index);
        // Table keys start at 1, so index 0 reads row "1"; the key is also the number shown.
        string key = (index + 1).ToString(CultureInfo.InvariantCulture);
        var row = positionConfig.getInstace().getCell(key);
        if (row == null) return;
        if (_textId != null) _textId.Text = key;
        if (_textName != null) _textName.Text = row.positionname;
        if (_textDesc == null) return;
        // Without player data no stage counts as passed.
        int passed = Global.gPlayerData?.GetPassStageId() ?? 0;
        // Reaching the level exactly unlocks: at level 5, 4 passed stages show "完成05关解锁" and 5
        // show "已解锁".
        if (passed < row.level)
        {
            _textDesc.Text = "完成" + row.level.ToString("D2", CultureInfo.InvariantCulture) + "关解锁";
            // Undoes the green an earlier update may have left on this label.
            _textDesc.Color = _originColor;
        }
        else
        {
            _textDesc.Text = "已解锁";
            _textDesc.Color = UnlockedColor;
        }
    }
}
