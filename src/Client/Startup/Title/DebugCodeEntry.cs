namespace Vantorel.Client.Startup.Title;

/// <summary>
/// Switches the debug mode on when one unbroken drag spells the access code. The screen is a 3 x 3 grid, numbered from 1
/// at the bottom left to 9 at the top right.
/// </summary>
sealed class DebugCodeEntry
{
    const int Side = 3;
    const int ShortestCode = 10;
    const int LongestCode = 12;

    string Password = "";
    int SaveIndexCheck;

    public void DebugPassCheck()
    {
        if (Input.MouseHeld())
        {
            var column = (int)Input.MousePosition.X / Math.Max(1, Display.Width / Side);
            var row = (int)Input.MousePosition.Y / Math.Max(1, Display.Height / Side);
            var cell = column + Side * row + 1;
            if (cell == 0 || cell == SaveIndexCheck)
                return;
            SaveIndexCheck = cell;
            if (Password.Length <= LongestCode)
                Password += cell;

            // Its end would otherwise be a click beside the dialog, which closes the screen before the code is read.
            if (Password.Length >= ShortestCode)
                Pointer.CancelClick();
        }
        else if (SaveIndexCheck != 0)
        {
            if (Password.Length >= ShortestCode && Password == ClientSettings.Current.DebugAccessCode)
                GameData.Debug_Mode = TextData.m_debug = true;
            (Password, SaveIndexCheck) = ("", 0);
        }
    }
}
