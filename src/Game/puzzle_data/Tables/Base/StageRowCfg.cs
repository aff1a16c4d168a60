/// <summary>
/// A stage row: the stage's cells and idioms as comma lists. <c>allWords</c> holds one character
/// per cell, <c>posX</c>/<c>posY</c> their grid positions (y from the bottom row), <c>idioms</c> and
/// <c>idiomID</c> the idioms and their dictionary ids, <c>wordsZone</c> the indices of the cells that
/// start blank, <c>gridSize</c> "rows,cols".
/// </summary>
public abstract class StageRowCfg : ICfgRow
{
    public int id { get; set; }
    public string allWords { get; set; } = "";
    public string idioms { get; set; } = "";
    public string gridSize { get; set; } = "";
    public string posX { get; set; } = "";
    public string posY { get; set; } = "";
    public string wordsZone { get; set; } = "";
    public string idiomID { get; set; } = "";

    public void Deserialize(DynamicPacket packet)
    {
        id = packet.PackReadInt32();
        allWords = packet.PackReadString();
        idioms = packet.PackReadString();
        gridSize = packet.PackReadString();
        posX = packet.PackReadString();
        posY = packet.PackReadString();
        wordsZone = packet.PackReadString();
        idiomID = packet.PackReadString();
    }
}
