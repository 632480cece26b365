namespace Engine.Desktop;

/// <summary>
/// Finds the presses of one button that the window library's held state never showed (down and up again within one
/// poll), by setting the presses the window system reported on a second connection against the presses the library
/// showed. A reported press the library has not shown by the poll after the one that read it was lost: it comes back
/// as a tap on that frame (one per frame; more than one lost in a frame count as one, and one lost while the button
/// is held again is dropped). A press the library shows before the report arrives is credited against the reports
/// of that frame and the next, then forgotten, so the two sources cannot drift apart.
/// </summary>
internal sealed class LostPressDetector
{
    private int _reportedLastFrame;
    private int _creditThisFrame;
    private int _creditLastFrame;

    /// <summary>
    /// One frame: whether the library showed a press and holds the button now, and how many presses the window
    /// system reported since the last call. True when a lost press should be delivered now as a tap.
    /// </summary>
    public bool Update(bool libraryPressed, bool libraryDown, int reported)
    {
        if (libraryPressed)
        {
            if (_reportedLastFrame > 0) _reportedLastFrame--;
            else _creditThisFrame++;
        }
        bool tap = _reportedLastFrame > 0 && !libraryDown;

        int paid = Math.Min(reported, _creditLastFrame);
        reported -= paid;
        paid = Math.Min(reported, _creditThisFrame);
        reported -= paid;
        _creditLastFrame = _creditThisFrame - paid;
        _creditThisFrame = 0;
        _reportedLastFrame = reported;
        return tap;
    }
}
