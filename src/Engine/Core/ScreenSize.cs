namespace ParcelRelay.Engine.Core;

/// <summary>The size of the view in pixels, as the host reports it.</summary>
public readonly record struct ScreenSize(int Width, int Height)
{
    public float Aspect => Height > 0 ? (float)Width / Height : 16f / 9f;
}
