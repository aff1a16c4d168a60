/*
 * Turns a row of the sprite-animation table into a ready animator, looked up by id or by name. The
 * name lookup only finds the id and hands over to the id lookup, which creates the animator and
 * has InitSpriteAnimator fill it. An unknown id or name gives null before an animator is created.
 */
using Config;

namespace Game;

/// <summary>Stand-in for the template builder of sprite animators from the sprite-animation table.</summary>
public static class SpriteAnimationMgr
{
    public static SimpleSpriteAnimator? GetSpriteAnimator(int id)
    {
        var cell = spriteAnimationConfig.getInstace().getCell(id);
        if (cell == null) return null;
        var animator = ResourceMgr.CreateSimpleSpriteAnimator();
        InitSpriteAnimator(animator, cell);
        return animator;
    }

    public static SimpleSpriteAnimator? GetSpriteAnimator(string name)
    {
        var table = spriteAnimationConfig.getInstace();
        for (int i = 0; i < table.RowNum; i++)
        {
            // Ids are taken to run from 1001 without a gap: with RowNum 1 just 1001 is tried. The
            // first exact, case-sensitive match wins.
            var cell = table.getCell(1001 + i);
            if (cell != null && string.Equals(cell.name, name, StringComparison.Ordinal)) return GetSpriteAnimator(1001 + i);
        }
        return null;
    }

    public static void InitSpriteAnimator(SimpleSpriteAnimator animator, spriteAnimationCell cell)
    {
        animator.AnimatorName = cell.name;
        animator.AddAnimation("Idle", cell.framecount, cell.interval, (AnimationLoopType)cell.type);
    }
}
