namespace Desktop.Tests.Support;

/// <summary>Tests that open a GL context run one at a time, on the GL thread.</summary>
[CollectionDefinition("GL", DisableParallelization = true)]
public sealed class GlCollection
{
}
