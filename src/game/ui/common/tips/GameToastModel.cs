namespace Tavrino.UI.Common.Tips;

/// <summary>The arguments of one toast. Positions are on the screen, times in seconds.</summary>
public sealed class GameToastModel : ViewModel
{
    /// <summary>The message, or its term if <see cref="needLocalize"/> is set.</summary>
    public string text = "";
    public bool needLocalize;
    public bool fillWidth;
    public int fontSize = 35;
    public Sprite? bgSprite;
    public bool autoHide = true;

    /// <summary>The scale of the background; 0 leaves it as it is.</summary>
    public float bgScale;
    public Vector2 startPos = new(0, Screen.WorldUnit);
    public Vector2 targetPos = new(0, Screen.WorldUnit);
    public float moveTime = 0.75f;
    public Ease moveAniEase = Ease.OutSine;
    public float fadeAppearTime = 0.25f;
    public float fadeHideTime = 0.25f;
    public Ease fadeAniEase = Ease.OutSine;

    public void SetMoveToTargetPos(Vector2 sPos, Vector2 ePos, float time, Ease ease) =>
        (startPos, targetPos, moveTime, moveAniEase) = (sPos, ePos, time, ease);

    public void SetDoFade(float appearTime, float hideTime, Ease ease) =>
        (fadeAppearTime, fadeHideTime, fadeAniEase) = (appearTime, hideTime, ease);
}
