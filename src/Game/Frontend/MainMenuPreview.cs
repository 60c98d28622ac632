using Tovrin.Engine;
using Tovrin.Engine.UI;
using Tovrin.Game.Audio;
using Tovrin.Game.State;

namespace Tovrin.Game.Frontend;

/// <summary>
/// The main menu's first face: it plays the menu music and shows the player's currency, refreshed
/// whenever the game state signals that the balance changed. Escape leaves the game.
/// </summary>
public sealed class MainMenuPreview : Behaviour
{
    public Text? CurrencyText;

    private GameManager? state;

    protected override void Start()
    {
        state = GameManager.Instance;
        var sound = SoundManager.Instance;
        sound?.StopGamePlayLoop();
        sound?.StartMainMenuLoop();
        ShowCurrency();
    }

    protected override void Update()
    {
        if (state != null && state.IsVideoRewardEarned)
        {
            state.IsVideoRewardEarned = false;
            ShowCurrency();
        }
        if (Input.GetKeyDown(Key.Escape)) Application.Quit();
    }

    private void ShowCurrency()
    {
        if (CurrencyText != null) CurrencyText.text = (state?.Currency ?? 0).ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
    }
}
