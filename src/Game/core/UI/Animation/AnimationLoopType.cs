/*
 * Picks the branch of FrameLoop that chooses a flip-book's next frame.
 */
namespace Game;

public enum AnimationLoopType
{
    ONCE = 0,
    LOOP = 1,
    PING_PONG = 2,
}
