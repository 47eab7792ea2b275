namespace PaddyToPlate.Core;

/// <summary>The saved record of one store stall.</summary>
public sealed class StoreData : ISavedRecord<StoreData>
{
    /// <summary>0 = locked, 1 = unlocked.</summary>
    public int storeStatus;

    public int storeLevel;

    /// <summary>Coins still owed to unlock; negative while no price is set yet.</summary>
    public int currentPrice;

    /// <summary>Coins lying on the stall, waiting to be collected.</summary>
    public int coinGet;

    /// <summary>Number of coin piles shown on the stall.</summary>
    public int coinCount;

    /// <summary>Service-speed level.</summary>
    public int speedLevel;

    public bool SameAs(StoreData other) =>
        storeStatus == other.storeStatus
        && storeLevel == other.storeLevel
        && currentPrice == other.currentPrice
        && coinGet == other.coinGet
        && coinCount == other.coinCount
        && speedLevel == other.speedLevel;

    public void CopyFrom(StoreData other)
    {
        storeStatus = other.storeStatus;
        storeLevel = other.storeLevel;
        currentPrice = other.currentPrice;
        coinGet = other.coinGet;
        coinCount = other.coinCount;
        speedLevel = other.speedLevel;
    }
}
