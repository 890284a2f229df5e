using System.Numerics;

namespace LapMerge.Game.Board;

/// <summary>Something that pays a small income every few seconds while it rests on the board.</summary>
public interface IIdle
{
    /// <summary>Starts paying idle income.</summary>
    void IdleRegister();

    /// <summary>Stops paying idle income.</summary>
    void IdleUnRegister();

    /// <summary>Pays one idle income now.</summary>
    void EarnCoins();

    Vector3 GetPosition();

    /// <summary>True once the earner no longer pays.</summary>
    bool IsStop();
}
