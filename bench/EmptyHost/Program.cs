using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

// Opens a window the game's size, clears it once, shows it and quits.
using var host = new EmptyHost();
host.Run();

internal sealed class EmptyHost : Game
{
    private readonly GraphicsDeviceManager graphics;
    private bool shown;

    public EmptyHost()
    {
        // The game's default window: 85% of the screen's height, portrait 750 x 1334.
        int h = (int)(GraphicsAdapter.DefaultAdapter.CurrentDisplayMode.Height * 0.85f);
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = (int)MathF.Round(h * 750f / 1334f),
            PreferredBackBufferHeight = h,
            SynchronizeWithVerticalRetrace = true,
        };
    }

    protected override void Draw(GameTime gameTime)
    {
        if (shown) { Exit(); return; }
        GraphicsDevice.Clear(new Color(0xF3, 0xEB, 0xDA));
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        shown = true;
    }
}
