using Tavrino.PlayCore.Effects;

namespace Tavrino.Shell;

/// <summary>The table's camera, behind all of the interface, and the switch that blocks input to both.</summary>
public sealed class CameraManager : Node
{
    private const float InitialWidth = 24;

    private static readonly ResidentNode<CameraManager> Resident = new(() => new CameraManager());

    private readonly Camera mainCamera = new("MainCamera");
    private readonly Camera uiCamera = new("UICamera");

    // Over the table and the panels, under the pop-ups.
    private readonly AirDistortionFeature undoFilter = new() { SortOrder = UIRoot.PopupOrder - 1, Active = false };

    private CameraManager()
    {
        Stretch = Axes.Both;
        AddRange([mainCamera, uiCamera, undoFilter]);
    }

    public static CameraManager Instance => Resident.Value;

    /// <summary>The parent of everything that is placed in table units.</summary>
    public static Camera main => Instance.mainCamera;

    /// <summary>The interface's camera, whose world is the screen itself.</summary>
    public static Camera UICamera => Instance.uiCamera;

    public bool IsInputBlocked => !mainCamera.InputEnabled;

    /// <summary>Whether the undo's filter is on.</summary>
    public bool IsPostProcessEnabled => undoFilter.Active;

    /// <summary>Shows exactly that many table units across, with the offset in the middle of the screen.</summary>
    public static void SetMainCamera(float width, Vector3 offset)
    {
        main.HalfHeight = width / main.Aspect / 2;
        main.Centre = new Vector2(offset.X, offset.Y);
    }

    /// <summary>Keeps the pointer from the table and from every view.</summary>
    public void BlockInput(bool block)
    {
        mainCamera.InputEnabled = !block;
        UIRoot.BlockInput(block);
    }

    /// <summary>Keeps the pointer from the table and the panels, not from pop-ups a sequence waits on.</summary>
    public void BlockPanelInput(bool block)
    {
        mainCamera.InputEnabled = !block;
        UIRoot.BlockPanelInput(block);
    }

    public void UiCameraPostProcessEnable(bool enable) => undoFilter.Active = enable;

    protected override void OnCreate()
    {
        SiblingIndex = 0;
        SetMainCamera(InitialWidth, Vector3.Zero);
    }
}
