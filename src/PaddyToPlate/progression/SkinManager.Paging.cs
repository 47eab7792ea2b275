using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Progression;

/// <summary>The two pages of skin buttons: a drag or the arrows glide one page to the centre.</summary>
public sealed partial class SkinManager
{
    public const string DOT_ON = "19D480";
    public const string DOT_OFF = "BCC1D1";

    /// <summary>The page dots, page 0 first.</summary>
    public List<Widget> DotList = new();

    /// <summary>The left arrow (index 0) and the right arrow (index 1).</summary>
    public List<GameObject?> Arrows = new();

    public CenterOnChild? CenterOnChild;
    public ScrollView? scrollView;

    /// <summary>The page objects in the scroll view's content, page 0 first.</summary>
    public List<Transform> Pages = new();

    public int PageIndex;

    public void OnButtonLeftClicked()
    {
        SEManager.Instance?.PlaySE(Define.SE_BUTTON);
        if (PageIndex > 0)
        {
            PageIndex--;
        }

        CenteringPage(PageIndex);
    }

    public void OnButtonRightClicked()
    {
        SEManager.Instance?.PlaySE(Define.SE_BUTTON);
        if (PageIndex <= 0)
        {
            PageIndex++;
        }

        CenteringPage(PageIndex);
    }

    /// <summary>The scroll view has come to rest on <paramref name="obj"/>, one of the pages.</summary>
    public void DragFinished(GameObject obj) => UpdatePageIndex(SkinRules.PageAt(obj.Transform.LocalPosition.X));

    public void UpdatePageIndex(int i)
    {
        PageIndex = i;
        SetActive(Arrows.ElementAtOrDefault(0), i != 0);
        SetActive(Arrows.ElementAtOrDefault(1), i == 0);
        UpdateDot(i);
    }

    public void UpdateDot(int p)
    {
        for (var k = 0; k < DotList.Count; k++)
        {
            DotList[k].Color = Define.HexToColor(k == p ? DOT_ON : DOT_OFF);
        }
    }

    /// <summary>Glides page <paramref name="i"/> to the centre; a page that does not exist changes nothing.</summary>
    public void CenteringPage(int i)
    {
        if (i < 0 || i >= Pages.Count || CenterOnChild is null)
        {
            World.Log.Info($"Skin screen: no page {i} to centre on");
            return;
        }

        CenterOnChild.CenterOn(Pages[i]);
    }

    /// <summary>Puts page <paramref name="i"/> in the window at once (as the screen opens).</summary>
    private void ShowPage(int i)
    {
        if (i < 0 || i >= Pages.Count || scrollView?.Content is not { } content)
        {
            return;
        }

        var p = content.LocalPosition;
        content.LocalPosition = p with { X = -Pages[i].LocalPosition.X };
        UpdatePageIndex(i);
    }
}
