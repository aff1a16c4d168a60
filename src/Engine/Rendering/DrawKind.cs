/*
 * Tags each draw command; PushClip and PopClip bracket the steps they clip.
 */
namespace Engine;

public enum DrawKind : byte { Quad, Text, PushClip, PopClip }
