/*
 * Shows one message in a pill near the bottom of the window and fades it in and out. Create builds
 * the canvas and a hidden panel once; Show then sets the clock, text and size for each message and
 * activates the panel. From there Update advances the clock each frame, turns it into an opacity
 * through Alpha and hides the panel when the fade-out ends. The panel's active state is the only
 * record of whether a toast is up.
 */
using System.Numerics;

namespace Tovrin.Engine.UI;

/// <summary>The toast on the screen: a dark rounded pill with the message, on a canvas of its own that outlives scene loads.</summary>
internal sealed class ToastView : Behaviour
{
    private const float FontSize = 38f;
    private const float Padding = 56f;

    private GameObject panel = null!;
    private RectTransform panelRect = null!;
    private Image back = null!;
    private Text label = null!;
    private float elapsed;
    /// <summary>
    /// The value of elapsed at which the fade-out starts. The fade-in counts towards it, so 2
    /// seconds means 0.2 fading in, 1.8 at full and then 0.3 fading out.
    /// </summary>
    private float shownUntil;

    public bool IsShowing => panel.activeSelf;

    public string Text => label.text;

    public static ToastView Create()
    {
        var root = new GameObject("Toast");
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = Toast.SortingOrder;
        var view = root.AddComponent<ToastView>();
        view.Build(root.transform);
        DontDestroyOnLoad(root);
        return view;
    }

    private void Build(Transform root)
    {
        panel = new GameObject("ToastPanel");
        panel.transform.SetParent(root, false);
        panelRect = panel.AddComponent<RectTransform>();
        panelRect.anchorMin = panelRect.anchorMax = new Vector2(0.5f, 0f);
        panelRect.pivot = new Vector2(0.5f, 0f);
        panelRect.anchoredPosition = new Vector2(0f, 130f);
        back = panel.AddComponent<Image>();
        back.color = new Vector4(0.04f, 0.05f, 0.1f, 0.9f);
        back.roundness = 1f;
        back.outlineWidth = 2f;
        back.outlineColor = new Vector4(1f, 1f, 1f, 0.25f);
        // Lets the pointer reach what lies under the pill, since the raycaster passes over
        // graphics with this off.
        back.raycastTarget = false;

        var textObject = new GameObject("ToastText");
        textObject.transform.SetParent(panel.transform, false);
        textObject.AddComponent<RectTransform>().Stretch();
        label = textObject.AddComponent<Text>();
        label.fontSize = FontSize;
        label.raycastTarget = false;
        // Hides the panel, not the root that carries the canvas and this behaviour, so Show only
        // has to activate it again.
        panel.SetActive(false);
    }

    public void Show(string text, float seconds)
    {
        // Replacing a toast that is already up carries its fade on from where it is, so it does not blink.
        float alpha = IsShowing ? Alpha() : 0f;
        // The fade-in of Alpha run backwards: a toast half faded out has alpha 0.5, so the clock
        // starts at 0.1 and the opacity rises from 0.5.
        elapsed = alpha * Toast.FadeInSeconds;
        shownUntil = seconds;
        label.text = text;
        Fit(text);
        panel.SetActive(true);
        ApplyAlpha(alpha);
    }

    protected internal override void Update()
    {
        if (!IsShowing) return;
        elapsed += Time.unscaledDeltaTime;
        if (elapsed >= shownUntil + Toast.FadeOutSeconds)
        {
            panel.SetActive(false);
            return;
        }
        ApplyAlpha(Alpha());
    }

    private float Alpha()
    {
        if (elapsed < Toast.FadeInSeconds) return elapsed / Toast.FadeInSeconds;
        if (elapsed <= shownUntil) return 1f;
        return Math.Clamp(1f - (elapsed - shownUntil) / Toast.FadeOutSeconds, 0f, 1f);
    }

    private void ApplyAlpha(float alpha)
    {
        var tint = new Vector4(1f, 1f, 1f, alpha);
        back.tint = tint;
        label.tint = tint;
    }

    // The font is measured only where it is drawn; an average letter width is close enough for a pill.
    private void Fit(string text)
    {
        int lines = 1, longest = 0, run = 0;
        foreach (char c in text)
        {
            if (c == '\n')
            {
                lines++;
                run = 0;
                continue;
            }
            longest = Math.Max(longest, ++run);
        }
        // The longest line sets the width: 21 characters give 21 * 38 * 0.56 + 112, about 559
        // units. Empty text comes to 112 and is raised to 320.
        float width = Math.Clamp(longest * FontSize * 0.56f + Padding * 2f, 320f, 1700f);
        panelRect.sizeDelta = new Vector2(width, lines * FontSize * 1.25f + Padding * 0.9f);
    }
}
