using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

// A window the game's size that draws one full-window picture and one moving sprite every frame,
// 60 frames a second, until it is closed or killed.
using var host = new FloorHost();
host.Run();

internal sealed class FloorHost : Game
{
    private readonly GraphicsDeviceManager graphics;
    private SpriteBatch? batch;
    private Texture2D? picture;
    private Texture2D? sprite;

    public FloorHost()
    {
        // The game's default window: 85% of the screen's height, portrait 750 x 1334.
        int h = (int)(GraphicsAdapter.DefaultAdapter.CurrentDisplayMode.Height * 0.85f);
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = (int)MathF.Round(h * 750f / 1334f),
            PreferredBackBufferHeight = h,
            SynchronizeWithVerticalRetrace = true,
        };
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60);
    }

    protected override void LoadContent()
    {
        batch = new SpriteBatch(GraphicsDevice);
        picture = Gradient(750, 1334);
        sprite = Gradient(96, 96);
    }

    // A picture with something in every pixel, so the sampler does real work.
    private Texture2D Gradient(int w, int h)
    {
        var t = new Texture2D(GraphicsDevice, w, h);
        var px = new Color[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                px[y * w + x] = new Color(0xF3 - x * 40 / w, 0xEB - y * 60 / h, 0xDA - (x + y) % 32);
        t.SetData(px);
        return t;
    }

    protected override void Draw(GameTime gameTime)
    {
        var vp = GraphicsDevice.Viewport;
        float t = (float)gameTime.TotalGameTime.TotalSeconds;
        GraphicsDevice.Clear(Color.Black);
        batch!.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        batch.Draw(picture!, new Rectangle(0, 0, vp.Width, vp.Height), Color.White);
        var x = (vp.Width - 64) * (0.5f + 0.5f * MathF.Sin(t));
        batch.Draw(sprite!, new Rectangle((int)x, vp.Height / 2, 64, 64), Color.White);
        batch.End();
        base.Draw(gameTime);
    }

    protected override void UnloadContent()
    {
        picture?.Dispose();
        sprite?.Dispose();
        batch?.Dispose();
    }
}
