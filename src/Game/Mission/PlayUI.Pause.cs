namespace Tovrin.Game.Mission;

public sealed partial class PlayUI
{
    public void OnPauseClick() { }
    public void OnResumeClick() { }
    public void OnRestartClick() { }
    public void OnNextLevelClick() { }
    public void OnHomeClick() { }
    public void OnRateUsButtonClicked() { }
    public void OnSkipClick() { }
    public void ShowBanAds() { }
    public void PopUpOnOffPanel(Tovrin.Engine.GameObject? box) { }
    public void HideNotification() { }
}
