namespace Falvin.Shell;

/// <summary>What several popups do with their widgets.</summary>
public static class PopupWidgets
{
    /// <summary>Turning speeds are given in degrees per frame at this rate, whatever the real one is.</summary>
    private const float NominalFrameRate = 60;

    /// <summary>Marks one of a pair of choices. Each has an "Active" and an "Inactive" look as children.</summary>
    public static void ShowChoice(SceneObject first, SceneObject second, bool isFirstChosen)
    {
        ShowChosen(first, isFirstChosen);
        ShowChosen(second, !isFirstChosen);
    }

    public static void TurnClockwise(SceneObject icon, float degreesPerFrame) =>
        icon.Transform.RotateLocal(Vector3.UnitZ, -degreesPerFrame * NominalFrameRate * Time.RealDelta);

    /// <summary>Destroys a list's entries at once, so that no frame lays them out beside the new ones.</summary>
    public static void Empty(SceneObject list)
    {
        while (list.Children is [.., SceneObject last])
            last.DestroyNow();
    }

    private static void ShowChosen(SceneObject choice, bool isChosen)
    {
        choice.FindChild("Active")?.Active = isChosen;
        choice.FindChild("Inactive")?.Active = !isChosen;
    }
}
