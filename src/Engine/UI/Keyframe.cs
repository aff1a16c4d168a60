using System.Numerics;

namespace Engine.UI;

/// <summary>A value of an animated property at a time (seconds from the clip's start).</summary>
public readonly record struct Keyframe(float Time, Vector4 Value);
