namespace Quorvane.IqRoom.Display;

/// <summary>One help item of the second display: how many are owned, and its refill in seconds.</summary>
[Serializable]
public class IQItemInfo
{
    public int m_ItemCount;
    /// <summary>Refill so far, in seconds.</summary>
    public float m_CoolDownTime;
    /// <summary>Seconds to refill.</summary>
    public float m_RequiredCoolDownTime;

    public IQItemInfo() { }

    public IQItemInfo(int count, float required)
    {
        m_ItemCount = count;
        m_RequiredCoolDownTime = required;
    }

    public bool IsFull => m_CoolDownTime >= m_RequiredCoolDownTime;
}

/// <summary>The player's record on the second display: score, purse of the round, health, experience and three items.</summary>
[Serializable]
public class IQPlayerInfo
{
    public bool m_Alive = true;
    public int m_Score;
    public int m_Coin;
    public int m_HP = 50;
    public int m_MaxHP = 50;
    public int m_EXP;
    public int m_NextLevelEXP = 100;
    public int m_Level = 1;
    /// <summary>The time potion.</summary>
    public IQItemInfo m_Item0 = new();
    /// <summary>The answer.</summary>
    public IQItemInfo m_Item1 = new();
    public IQItemInfo m_Item2 = new();
}
