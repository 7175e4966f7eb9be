using Quorvane.Shell.Common;

namespace Quorvane.Shell.Startup;

/// <summary>The mini-game menu: its three buttons lead to the basketball, archery and dodge games.</summary>
public class UIMiniGameMgr : Behaviour
{
    public Button? _btnGame1, _btnGame2, _btnGame3;

    protected override void Start()
    {
        Bind(_btnGame1, "ShotGame");
        Bind(_btnGame2, "HarvestingFruit");
        Bind(_btnGame3, "DodgeGame");
    }

    static void Bind(Button? button, string scene)
    {
        if (button == null) return;
        button!.onClick.AddListener(() =>
        {
            ShellSound.Effect("按钮");
            SceneManager.LoadScene(scene);
        });
    }
}
