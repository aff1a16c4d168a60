namespace IdiomData.Generation;

/// <summary>The texts of a stage row as the data file holds them.</summary>
public sealed record StageRow(int Id, string AllWords, string Idioms, string GridSize, string PosX, string PosY, string WordsZone, string IdiomID);

/// <summary>The texts of a special-setting row as the data file holds them.</summary>
public sealed record SpecialRow(int Id, string WoodInfo, string ChainInfo, string Overlap, string OverlapIdioms, string OverlapX,
    string OverlapY, string OverlapZone, string OverlapIdiomID, bool Butterfly, string TruesureType, string TruesureIndex);
