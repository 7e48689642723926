namespace Capsules.Game.Publisher.Panel;

/// <summary>The asset file "ostrel_game_ad.json": false in "IsShowable" switches the promotion panel off.</summary>
public sealed class OstrelGameAdConf
{
    public const string FileName = "ostrel_game_ad.json";

    public bool IsShowable { get; set; } = true;
}
