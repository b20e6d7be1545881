using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace ParcelRelay.Bench.Window;

/// <summary>
/// The yardstick: the least a MonoGame program does to present 30 moving sprites at 60 frames a
/// second in a window of the same size (fixed step, vertical sync, one SpriteBatch).
/// </summary>
internal sealed class BareSpritesGame : Microsoft.Xna.Framework.Game
{
    private const int SpriteCount = 30;
    private const int SpriteSize = 128;

    private readonly WindowRun run;
    private SpriteBatch? batch;
    private Texture2D? picture;
    private int frames;

    public BareSpritesGame(WindowRun run)
    {
        this.run = run;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = run.Width,
            PreferredBackBufferHeight = run.Height,
            SynchronizeWithVerticalRetrace = true,
        };
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);
    }

    public WindowFigures? Figures { get; private set; }

    protected override void LoadContent()
    {
        batch = new SpriteBatch(GraphicsDevice);
        picture = new Texture2D(GraphicsDevice, SpriteSize, SpriteSize);
        var pixels = new Color[SpriteSize * SpriteSize];
        for (var y = 0; y < SpriteSize; y++)
        {
            for (var x = 0; x < SpriteSize; x++)
            {
                var dx = x - SpriteSize / 2f;
                var dy = y - SpriteSize / 2f;
                var inside = dx * dx + dy * dy < SpriteSize * SpriteSize / 4f;
                pixels[y * SpriteSize + x] = inside ? new Color(240, 120 + x, 60 + y) : Color.Transparent;
            }
        }
        picture.SetData(pixels);
    }

    protected override void Update(GameTime gameTime)
    {
        if (run.Tick(frames, 0) is { } figures)
        {
            Figures = figures;
            Exit();
        }
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        frames++;
        GraphicsDevice.Clear(Color.CornflowerBlue);
        var t = (float)gameTime.TotalGameTime.TotalSeconds;
        batch!.Begin();
        for (var i = 0; i < SpriteCount; i++)
        {
            var x = (MathF.Sin(t + i) * 0.45f + 0.5f) * (run.Width - SpriteSize);
            var y = (MathF.Cos(t * 0.7f + i * 1.3f) * 0.45f + 0.5f) * (run.Height - SpriteSize);
            batch.Draw(picture!, new Vector2(x, y), Color.White);
        }
        batch.End();
        base.Draw(gameTime);
    }

    protected override void UnloadContent()
    {
        picture?.Dispose();
        batch?.Dispose();
    }
}
