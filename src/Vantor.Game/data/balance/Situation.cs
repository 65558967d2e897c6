namespace Vantor.Data;

/// <summary>Whether a power-up is used during a level or chosen before it.</summary>
public enum Situation
{
    InGame = 0,
    PreGame = 1,
}
