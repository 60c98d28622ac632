namespace Tovrin.Game.Mission;

public sealed partial class PlayUI
{
    public void UpdateCheckPointsText() { }
    public void UpdateCarsHitText() { }
    public void UpdateEnemiesHitText() { }
    public void UpdateHelicopterHitText() { }
    public void LevelComplete() { }
    public void LevelFailed() { }
    public void TimesUp() { }
    public void SetTutorialComplete() { }
    public void SetMissionDescription() { }
    public void StartTimeLeft() { }
    public void StopTimer() { }
    public void PopUpOnPanel(Tovrin.Engine.GameObject? panel) { }
    public void PopUpOffPanel(Tovrin.Engine.GameObject? panel) { }
    public void DisableControls() { }
}
