/// <summary>What the explanation pages show of one dictionary row.</summary>
public readonly record struct IdiomExplainEntry(string Idiom, string Reading, string Explanation, string Story, string Sinogram);
