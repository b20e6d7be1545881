/*
 * Draws a fixed scene in a MonoGame window until the run's schedule ends, then keeps the measured
 * figures for the caller. The framework calls LoadContent once, before the frame loop, and then
 * Update and Draw repeatedly. Draw counts frames and Update hands that count to the shared
 * WindowRun, whose first non-null answer is stored and closes the window. Figures stays null if
 * the window closes earlier.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace ParcelRelay.Bench.Window;

/// <summary>
/// The yardstick: the least a MonoGame program does to present 30 moving sprites at 60 frames a
/// second in a window of the same size (fixed step, vertical sync, one SpriteBatch). With a
/// backdrop it first fills the window with one opaque picture from a page-sized texture, as a
/// level's background does: the least a program spends on a scene like the game's.
/// </summary>
internal sealed class BareSpritesGame : Microsoft.Xna.Framework.Game
{
    private const int SpriteCount = 30;
    private const int SpriteSize = 128;

    private const int BackdropWidth = 1600;
    private const int BackdropHeight = 800;

    private readonly WindowRun run;
    private readonly bool withBackdrop;
    private Texture2D? backdrop;
    private SpriteBatch? batch;
    private Texture2D? picture;
    private int frames;

    public BareSpritesGame(WindowRun run, bool withBackdrop)
    {
        this.run = run;
        this.withBackdrop = withBackdrop;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = run.Width,
            PreferredBackBufferHeight = run.Height,
            SynchronizeWithVerticalRetrace = true,
        };
        IsFixedTimeStep = true;
        // Integer division gives 166,666 ticks, just under 16.667 ms a step.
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
                // Compares squared distances with the squared radius, 64 * 64 = 4096, so no root
                // is needed; a pixel exactly on the radius stays transparent.
                var inside = dx * dx + dy * dy < SpriteSize * SpriteSize / 4f;
                pixels[y * SpriteSize + x] = inside ? new Color(240, 120 + x, 60 + y) : Color.Transparent;
            }
        }
        picture.SetData(pixels);
        if (withBackdrop)
        {
            backdrop = new Texture2D(GraphicsDevice, BackdropWidth, BackdropHeight);
            var sky = new Color[BackdropWidth * BackdropHeight];
            for (var i = 0; i < sky.Length; i++)
            {
                // Red grows by one every 16 columns (120 to 219) and blue falls by one every 8
                // rows (255 to 156), so both stay within a colour byte.
                sky[i] = new Color(120 + i % BackdropWidth / 16, 200, 255 - i / BackdropWidth / 8);
            }
            backdrop.SetData(sky);
        }
    }

    protected override void Update(GameTime gameTime)
    {
        // One count serves as both stepped and drawn, because frames grows only in Draw.
        if (run.Tick(frames, frames, 0) is { } figures)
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
        if (backdrop is not null)
        {
            // The blend state belongs to a whole batch, so the opaque backdrop needs its own,
            // ended before the sprites' batch to lie beneath them.
            batch!.Begin(SpriteSortMode.Deferred, BlendState.Opaque);
            batch.Draw(backdrop, new Rectangle(0, 0, run.Width, run.Height), Color.White);
            batch.End();
        }
        batch!.Begin();
        for (var i = 0; i < SpriteCount; i++)
        {
            // The factor stays between 0.05 and 0.95: at width 1280, x runs from 57.6 to 1094.4,
            // which keeps the 128-pixel sprite inside the window. Adding i spreads the sprites
            // along the wave.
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
        backdrop?.Dispose();
        batch?.Dispose();
    }
}
