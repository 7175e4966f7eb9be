namespace Quorvane.IqRoom.Puzzles.LineLink;

/// <summary>The board's buttons: start the test over, and clear the board after a yes in the confirm dialog.</summary>
public class UIEvents : Behaviour
{
    public const string DialogName = "TrashConfirmDialog", YesName = "YesButton", NoName = "NoButton";

    /// <summary>Starts the test over by loading its own scene again.</summary>
    public void RestartClickEvent() => SceneManager.LoadScene(SceneManager.GetActiveScene().name);

    public void ShowTrashConfirmDialog()
    {
        var board = FindObjectOfType<GameManager>();
        if (board == null) return;
        board!.DisableGameManager();
        var dialog = GameObject.Find(DialogName);
        var confirm = dialog != null ? dialog!.GetComponent<ConfirmDialog>() : null;
        if (confirm != null) confirm!.Show();
    }

    public void TrashConfirmDialogEvent(GameObject? value)
    {
        if (value == null) return;
        var board = FindObjectOfType<GameManager>();
        if (value!.name == YesName)
        {
            Log.Info("Trash Confirm Dialog : Yes button clicked");
            if (board != null) board!.CleanScreen();
        }
        else if (value.name == NoName) Log.Info("Trash Confirm Dialog : No button clicked");
        var confirm = value.GetComponentInParent<ConfirmDialog>();
        if (confirm != null) confirm!.Hide();
        if (board != null) board!.EnableGameManager();
    }
}
