using Tovrin.Engine;
using Tovrin.Game.State;

namespace Tovrin.Game.Content.Levels;

/// <summary>
/// Writes a direct-launch request into the game state on the scene's first frame, as the menu would
/// have: after the game state has started and before the level setup reads it.
/// </summary>
internal sealed class LaunchApplier : Behaviour
{
    public GamePlayLaunch? request;

    protected override void Start()
    {
        var game = GameManager.Instance;
        if (request == null || game == null) return;
        game.IsFreeMode = request.Mode == LaunchMode.Free;
        game.IsTutorialMode = request.Mode == LaunchMode.Tutorial;
        if (request.Mode == LaunchMode.Career)
        {
            int index = Math.Clamp(request.Level, 1, game.LevelsDataList.Count) - 1;
            if (index != request.Level - 1) Debug.Log($"Launch: there is no level {request.Level}, opening level {index + 1}");
            game.SelectedLevel = game.LevelsDataList[index];
        }
        if (game.SelectedHero == null && game.HerosDataList.Count > 0)
            game.SelectedHero = game.HerosDataList[Math.Clamp(game.UpdatedHeroIndex, 0, game.HerosDataList.Count - 1)];
        Debug.Log($"Launch: game scene opened in {request.Mode} mode" + (request.Mode == LaunchMode.Career ? $", level {game.SelectedLevel?.Id}" : ""));
    }
}
