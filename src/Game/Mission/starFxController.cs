using Tovrin.Engine;

namespace Tovrin.Game.Mission;

/// <summary>
/// The stars of the completion screen: the stars earned light one after another, on game time, and
/// the down-arrow key plays them again.
/// </summary>
public sealed class starFxController : Behaviour
{
    /// <summary>The star effects, in the order they light.</summary>
    public GameObject[] starFX = [];
    /// <summary>Stars to show: the mission's, taken when the panel first opens.</summary>
    public int ea;
    public int currentEa;
    /// <summary>Seconds between two stars.</summary>
    public float delay = 0.5f;
    public float currentDelay;
    public bool isEnd;
    public int idStar;

    private static readonly RuntimeLocal<starFxController> last = new();

    /// <summary>The star display opened last.</summary>
    public static starFxController? myStarFxController => last.Value is { IsDestroyed: false } live ? live : null;

    protected override void Awake()
    {
        last.Value = this;
        ea = PlayUI.Instance?.EarnedStars ?? 0;
    }

    protected override void Start() => Replay();

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Down)) Replay();
        if (isEnd) return;
        currentDelay -= Time.deltaTime;
        if (currentDelay > 0f) return;
        currentDelay = delay;
        if (currentEa >= ea || currentEa >= starFX.Length)
        {
            isEnd = true;
            currentEa = 0;
            return;
        }
        if (starFX[currentEa] != null) starFX[currentEa].SetActive(true);
        currentEa++;
        Debug.Log("Star");
    }

    /// <summary>All stars out, then lit again from the first.</summary>
    public void Replay()
    {
        for (int i = 0; i < starFX.Length; i++)
            if (starFX[i] != null) starFX[i].SetActive(false);
        currentEa = 0;
        isEnd = false;
        currentDelay = delay;
    }
}
