using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Engine.Tweening;

namespace ParcelRelay.Game.Shell;

/// <summary>
/// Covers the view with black before a level ends and uncovers it when the next one starts. The
/// host draws the overlay from the world's overlay alpha, above everything else.
/// </summary>
public sealed class CameraFadeController : Component
{
    public const float DefaultFadeTime = 0.8f;
    private const string UpdateOperation = "OnColorUpdate";
    private const string CompleteOperation = "OnColorComplete";

    public static CameraFadeController? instance;

    /// <summary>The overlay's picture and depth, kept for hosts that draw the overlay themselves.</summary>
    internal Texture? m_FadeTexture;
    internal readonly int m_FadeGUIDepth = -1000;

    private Color m_CurrentScreenOverlayColor = Color.Clear;

    /// <summary>How long one fade takes, in seconds; the audio fades follow it too.</summary>
    public float timeCameraFade = DefaultFadeTime;

    /// <summary>The object told when the running fade ends, or none.</summary>
    public GameObject? oncompletetarget;

    /// <summary>The operation called on <see cref="oncompletetarget"/> when the fade ends.</summary>
    public string oncomplete = "";

    private bool isFadeInProgress;

    public bool IsFadeInProgress => isFadeInProgress;

    /// <summary>The overlay's current alpha: 0 clear, 1 covered.</summary>
    public float OverlayAlpha => m_CurrentScreenOverlayColor.A;

    protected override void Awake()
    {
        instance = this;
        m_FadeTexture = new Texture("CameraFade", "", 1, 1);
    }

    /// <summary>Fades to covered, then calls <paramref name="name"/> on <paramref name="target"/>.</summary>
    public void CameraFadeIn(GameObject? target, string name) => StartFade(target, name, 1f);

    /// <summary>Fades to clear, then calls <paramref name="name"/> on <paramref name="target"/>.</summary>
    public void CameraFadeOut(GameObject? target, string name) => StartFade(target, name, 0f);

    public void CameraFadeIn() => StartFade(null, "", 1f);

    public void CameraFadeOut() => StartFade(null, "", 0f);

    private void StartFade(GameObject? target, string? name, float alphaTo)
    {
        oncompletetarget = target;
        oncomplete = name ?? "";
        // A fade still running is cut short; only the newest one reports its end.
        World.Tweens.Stop(GameObject);
        isFadeInProgress = true;
        World.Tweens.ValueTo(GameObject, m_CurrentScreenOverlayColor.A, alphaTo, new TweenOptions
        {
            Time = timeCameraFade,
            Ease = EaseType.Linear,
            // Real time: a pop-up's pause must not stop the view half-covered.
            IgnoreTimeScale = true,
            OnUpdate = UpdateOperation,
            OnComplete = CompleteOperation,
        });
    }

    private void OnColorUpdate(float value)
    {
        m_CurrentScreenOverlayColor = new Color(0f, 0f, 0f, value);
        World.OverlayAlpha = value;
    }

    private void OnColorComplete()
    {
        isFadeInProgress = false;
        var target = oncompletetarget;
        if (target is { IsAlive: true } && oncomplete.Length > 0)
        {
            target.SendMessage(oncomplete);
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
