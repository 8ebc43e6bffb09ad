/*
 * Implements the amount box shared by the tool pad's use-item pages, and its plain variant.
 * SetUseItemTip stores a request, fills the texts and sets the starting amount; the buttons then
 * change Amount through SetAmount, which notifies the subclass. Confirming closes the pad with the
 * action from TakeAnswer, cancelling closes it with none.
 */
namespace QKHF;

/// <summary>A box of the tool pad that asks how many of a stack to use, and hands the answer to the caller once.</summary>
public abstract class ToolAmountBox
{
    private readonly ToolPad _father;
    private readonly Panel box;
    private readonly Widget sureBtn;

    protected ToolAmountBox(ToolPad father, Panel box, Widget sureBtn)
    {
        (_father, this.box, this.sureBtn) = (father, box, sureBtn);
        CurBagItem = new GUIBagItem(box.Child("bagitem")!) { ActionOnClick = _ => { } };
        sureBtn.Clicked.Add(OnClickSure);
        box.Child("closeBtn")?.Clicked.Add(OnClickCancel);
        box.Child("cancelBtn")?.Clicked.Add(OnClickCancel);
        box.Child("minusBtn")?.Clicked.Add(() => SetAmount(Math.Max(Amount - 1, 1)));
        // Plus stops at the request's maximum and minus at 1: with a maximum of 5, plus at 5 stays
        // at 5.
        box.Child("addBtn")?.Clicked.Add(() => SetAmount(Math.Min(Amount + 1, Request.MaxNumberValue)));
        box.Child("minBtn")?.Clicked.Add(() => SetAmount(1));
        box.Child("maxBtn")?.Clicked.Add(() => SetAmount(Request.MaxNumberValue));
    }

    protected UseItemInfo Request { get; private set; } = new();

    protected GUIBagItem CurBagItem { get; }

    protected int Amount { get; private set; }

    public void SetUseItemTip(UseItemInfo? info)
    {
        if (info is null)
            return;

        Request = info;
        box.Child("title")?.Text = Or(info.Title, GameHelper.GetLanText_ItemName(info.ItemId));
        sureBtn.Text = Or(info.SureTxt, GameHelper.GetLanText("common", "confirm"));
        box.Child("cancelBtn")?.Text = Or(info.CancelTxt, GameHelper.GetLanText("common", "cancel"));
        CurBagItem.SetValue(info.ItemId, info.ItemNum);
        OnRequest();
        // This comes after OnRequest because SetAmount calls OnAmountChanged, which may rely on
        // what OnRequest loaded. The box opens at the maximum.
        SetAmount(info.MaxNumberValue);
    }

    protected virtual void OnRequest() { }

    protected virtual void OnAmountChanged() { }

    /// <summary>Takes the callback out of the request, bound to the player's answer.</summary>
    protected abstract Action TakeAnswer();

    private static string Or(string? text, string fallback) => string.IsNullOrEmpty(text) ? fallback : text;

    private void SetAmount(int amount)
    {
        Amount = amount;
        box.Child("numberTextValue")?.Text = $"{amount}";
        OnAmountChanged();
    }

    /// <summary>
    /// TakeAnswer runs before CloseAfter is entered, so the returned action already holds the
    /// answer.
    /// </summary>
    private void OnClickSure() => _father.CloseAfter(TakeAnswer());

    private void OnClickCancel()
    {
        Amount = 0;
        _father.CloseAfter(null);
    }
}

/// <summary>Asks how many of a stack to use or sell.</summary>
public sealed class ToolUseItem(ToolPad father, ToolPadViews.ToolUseItem view)
    : ToolAmountBox(father, view.Root, view.SureBtn)
{
    protected override Action TakeAnswer()
    {
        // Callback and amount are copied to locals, so later changes to the box don't alter the
        // answer. With the request's callback cleared, a second confirm yields an action that does
        // nothing.
        var (answer, amount) = (Request.SureAction, Amount);
        Request.SureAction = null;
        return () => answer?.Invoke(amount);
    }
}
