using Tovrin.Engine;
using Tovrin.Engine.Animation;
using Tovrin.Engine.Paths;
using Tovrin.Engine.Physics;
using Tovrin.Engine.Tweening;
using Tovrin.Game.State;

namespace Tovrin.Game.Frontend;

/// <summary>
/// A hero figure of the main menu. When its display object is switched on it swings in on its rope
/// along its path until it touches the menu camera's collider, then stands on the display spot and
/// has the hero panel show its statistics. Asked to leave, it flies up and off to the side.
/// </summary>
public sealed class SelectionPlayer : Behaviour
{
    /// <summary>Animator parameter of the figure standing on display.</summary>
    public const string IdleParameter = "Idle";

    /// <summary>Animator parameter of the figure taking off.</summary>
    public const string FlyUpParameter = "FlyUp";

    /// <summary>Animator parameter of the figure hanging on its rope while it swings in.</summary>
    public const string OnRopeParameter = "OnRope";

    /// <summary>Tag of the menu camera's collider that ends the entrance.</summary>
    public const string CameraTag = "MainCamera";

    /// <summary>Seconds a later figure waits before it swings in, so the one leaving is out of the way.</summary>
    public const float EntranceDelay = 1.5f;

    public GameObject? Rope;
    public GameObject? HeroDisplayPosition;
    public PathFollower? PlayerRopePath;

    private Animator? animator;
    private CapsuleCollider? capsule;

    private Animator? Figure => animator ??= GetComponent<Animator>();

    private CapsuleCollider? Capsule => capsule ??= GetComponent<CapsuleCollider>();

    protected override void OnEnable()
    {
        Figure?.SetBool(IdleParameter, false);
        var view = MainView.Instance;
        if (view != null && view.IsCharacterDisplayed)
        {
            Invoke(ShowPlayer, EntranceDelay);
            return;
        }
        ShowPlayer();
        if (view != null) view.IsCharacterDisplayed = true;
        Debug.Log("CharacterDisplayed");
    }

    public void ShowPlayer()
    {
        if (Capsule != null) Capsule.enabled = true;
        if (PlayerRopePath != null)
        {
            PlayerRopePath.gameObject.SetActive(true);
            if (!PlayerRopePath.isPlaying) PlayerRopePath.Play();
        }
        Figure?.SetBool(IdleParameter, false);
        Figure?.SetBool(OnRopeParameter, true);
        Rope?.SetActive(true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(CameraTag)) return;
        Rope?.SetActive(false);
        Figure?.SetBool(OnRopeParameter, false);
        Figure?.SetBool(IdleParameter, true);
        if (HeroDisplayPosition != null)
        {
            transform.position = HeroDisplayPosition.transform.position;
            transform.rotation = HeroDisplayPosition.transform.rotation;
        }
        PlayerRopePath?.gameObject.SetActive(false);
        MainView.Instance?.SetHeroProperties();
    }

    public void FlyUp()
    {
        Figure?.SetBool(FlyUpParameter, true);
        if (Capsule != null) Capsule.enabled = false;
        // A figure sent off before it has landed lets go of its rope, so its swing does not fight the flight.
        Figure?.SetBool(OnRopeParameter, false);
        Rope?.SetActive(false);
        PlayerRopePath?.gameObject.SetActive(false);
        Invoke(Fly, 1f);
    }

    public void Fly()
    {
        transform.MoveLocalY(20f, 1f, snapping: true).SetEase(Ease.OutFlash);
        var state = GameManager.Instance;
        if (state != null)
        {
            // The leaving figures take turns on where they go, a pattern that carries on across menu visits.
            switch (state.SelectionPlayerCurrentPosition)
            {
                case 0:
                    transform.MoveLocalX(5f, 0.2f, snapping: true).SetEase(Ease.OutFlash);
                    state.SelectionPlayerCurrentPosition = 1;
                    break;
                case 1:
                    transform.MoveLocalX(11f, 0.2f, snapping: true).SetEase(Ease.OutFlash);
                    state.SelectionPlayerCurrentPosition = 2;
                    break;
                case 2:
                    state.SelectionPlayerCurrentPosition = 3;
                    break;
                case 3:
                    transform.MoveLocalX(11f, 0.2f, snapping: true).SetEase(Ease.OutFlash);
                    state.SelectionPlayerCurrentPosition = 0;
                    break;
            }
        }
        Invoke(HideThis, 2f);
    }

    public void HideThis()
    {
        Figure?.SetBool(FlyUpParameter, false);
        Figure?.SetBool(IdleParameter, false);
        transform.parent?.gameObject.SetActive(false);
        var view = MainView.Instance;
        if (view != null) view.IsHeroVisible = false;
    }
}
