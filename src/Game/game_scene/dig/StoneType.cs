namespace GameCore.GameScene.Dig;

/// <summary>The kinds of diggable blocks; a kind's name is also the id of its dig effect.</summary>
public enum StoneType
{
    Stone_00 = 0,
    Stone_01 = 1,
    Stone_02 = 2,
    Stone_03 = 3,
    Stone_04 = 4,
    Stone_05 = 5,
    Stone_06 = 6,
    Stone_07 = 7,
    Stone_08 = 8,
    Stone_09 = 9,
    Stone_10 = 10,
    Stone_11 = 11,
    Stone_12 = 12,
    Crystal_Pink = 1000,
    Crystal_Green = 1001,
}
