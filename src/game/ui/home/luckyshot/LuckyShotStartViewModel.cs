namespace Tavrino.UI.Home;

/// <summary>How the lucky shot's start pop-up opens.</summary>
public sealed class LuckyShotStartViewModel : ViewModel
{
    /// <summary>Whether the card is seen to turn from the free board to the advert board.</summary>
    public bool isRotateCard { get; init; }
}
