namespace Engine.UI;

/// <summary>A named set of tracks played together by a <see cref="SimpleAnimator"/>; it lasts until its last key.</summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> tracks = new();

    public AnimationClip(string name, bool loop = false) { Name = name; Loop = loop; }

    public string Name { get; }
    public bool Loop { get; set; }
    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    public float Length
    {
        get
        {
            float l = 0;
            for (int i = 0; i < tracks.Count; i++) l = MathF.Max(l, tracks[i].Length);
            return l;
        }
    }

    public AnimationTrack AddTrack(string path, AnimatedProperty property)
    {
        var t = new AnimationTrack(path, property);
        tracks.Add(t);
        return t;
    }
}
