namespace GameCore.GameScene.Dig;

/// <summary>Which of a grid cell's four neighbours hold a stone, and how many.</summary>
public struct NeightboursStruct
{
    public bool left;
    public bool right;
    public bool up;
    public bool down;
    public int numOfNeightbours;

    public NeightboursStruct(bool left, bool right, bool up, bool down)
    {
        this.left = left;
        this.right = right;
        this.up = up;
        this.down = down;
        numOfNeightbours = (left ? 1 : 0) + (right ? 1 : 0) + (up ? 1 : 0) + (down ? 1 : 0);
    }
}
