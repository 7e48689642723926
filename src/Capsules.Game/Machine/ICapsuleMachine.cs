namespace Capsules.Game.Machine;

/// <summary>What a capsule asks of the machine that put it out.</summary>
public interface ICapsuleMachine
{
    void PlayDoorAnimation(float openDuration, float closeDuration, float delay);
    /// <summary>The offers after an advertisement capsule has opened.</summary>
    void ShowDialog();
    void UpdateInfo();
}

/// <summary>What a capsule asks of the play scene's hub; found in the loaded scenes.</summary>
public interface ICapsuleGame
{
    bool IsLoaded { get; }
    bool UseJaanSe { get; }
    bool IsShowCapsule { set; }
    /// <summary>Motor charges of the machine on the current page; 0 when there is none.</summary>
    int ActiveMotorLife { get; }
    void AddTotalPlayCount();
    void ShowTweetButton();
    void CloseTweetButton();
}

/// <summary>The item inside an item capsule, as the capsule shows it. Rarity 0 is the rarest (S) to 3 (C).</summary>
public readonly record struct CapsuleContents(int Rarity, string SpriteName, string Name, string Note, int HaveQty);
