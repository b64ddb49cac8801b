/*
 * Lists arrow choices for ShowMessage; PointAt passes TopLeft and aims separately.
 */
namespace Vellmark.Missions;

public enum TutorialArrows
{
    None, Top, TopLeft, BottomLeft, Right, Left, BottomLeftDiagonal, BottomRightDiagonal, TopRightDiagonal, Bottom, TopLeftDiagonal,
}
