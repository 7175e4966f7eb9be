namespace Quorvane.Kitchens.Chinese.Placement;

/// <summary>The spring-roll holder's record of a placed piece: its mean drop distance and its fillings' local places.</summary>
internal static class PieceRecord
{
    public static void Write(int piece, float distance, GameObject? first, GameObject? second)
    {
        var p1 = first == null ? Vector3.Zero : first!.transform.localPosition;
        var p2 = second == null ? Vector3.Zero : second!.transform.localPosition;
        if (piece == 1)
        {
            GameData.Piece1Distance = distance;
            GameData.Piece1Pos1 = p1;
            GameData.Piece1Pos2 = p2;
        }
        else if (piece == 2)
        {
            GameData.Piece2Distance = distance;
            GameData.Piece2Pos1 = p1;
            GameData.Piece2Pos2 = p2;
        }
    }
}
