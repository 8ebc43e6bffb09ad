/*
 * Runs the create page on one shared CharacterBuilderData, which holds every choice except the
 * name. A press on a list or arrow writes one of its fields through Change, which then calls
 * ShowBuilt to redraw the selections, texts and figure from the data. BindCreation is called once,
 * from Awake, and BeginCreating at each switch to the page. Create passes on the typed name alone,
 * since CharacterBuilderSystem reads the other choices from the same data.
 */
namespace QKHF;

public sealed partial class CharacterBuilderPad
{
    // The first clothes and weapon of each career lie a hundred model ids apart.
    private const int FirstClothes = 2001;
    /// <summary>
    /// Careers count from 1, so career 2 is shown with clothes 2001 + 200 = 2201 and weapon 3001 +
    /// 200 = 3201.
    /// </summary>
    private const int FirstWeapon = 3001;
    private const int ModelsPerCareer = 100;

    /// <summary>
    /// The name that RollName last put in the input; while the input still equals it, the name
    /// counts as offered, not typed.
    /// </summary>
    private string offeredName = "";

    private static CharacterBuilderData Built => GameDataManager.CharacterBuilderData;

    private void BindCreation()
    {
        // Career and race count from 1 but list rows from 0, hence the + 1 here and the - 1 in
        // ShowBuilt; sex is the row itself.
        view.CareerList.ItemClicked.Add(() => Change(ref Built.career, view.CareerList.SelectedIndex + 1));
        view.SexList.ItemClicked.Add(ChangeSex);
        view.RaceList.ItemClicked.Add(() => Change(ref Built.race, view.RaceList.SelectedIndex + 1));
        view.HairView.Next.Clicked.Add(() => Turn(ref Built.hair, 1, Built.HairCount));
        view.HairView.Previous.Clicked.Add(() => Turn(ref Built.hair, -1, Built.HairCount));
        view.FaceView.Next.Clicked.Add(() => Turn(ref Built.face, 1, Built.FaceCount));
        view.FaceView.Previous.Clicked.Add(() => Turn(ref Built.face, -1, Built.FaceCount));
        view.DiceBtn.Clicked.Add(RollName);
        view.CreateBtn.Clicked.Add(Create);
        view.NameInput.Submitted.Add(Create);
    }

    private void BeginCreating()
    {
        view.State.Page = "create";
        view.CareerList.Show(
            [.. Enumerable.Range(1, CharacterBuilderData.CareerCount)],
            (career, cell) =>
                ShowCard(cell, career, career.GetCareer(), GameHelper.GetLanText("Builder", "Role" + career))
        );
        RollName();
        ShowBuilt();
    }

    /// <summary>
    /// Adding the count keeps a step back from going below zero: with 5 styles, 0 turned by -1
    /// gives (0 - 1 + 5) % 5 = 4, and 4 turned by 1 gives 0. The count must not be zero.
    /// </summary>
    private void Turn(ref int style, int by, int count) => Change(ref style, (style + by + count) % count);

    /// <summary>A name that the builder offered follows the sex, since given names are a man's or a woman's; one the
    /// player typed stays.</summary>
    private void ChangeSex()
    {
        var isOffered = view.NameInput.Text == offeredName;
        // Read before Change overwrites it, so that a press on the sex already chosen keeps the
        // offered name.
        var before = Built.sex;
        Change(ref Built.sex, view.SexList.SelectedIndex);
        if (isOffered && Built.sex != before)
            RollName();
    }

    private void Change(ref int choice, int value)
    {
        choice = value;
        ShowBuilt();
    }

    private void ShowBuilt()
    {
        view.CareerList.SelectedIndex = Built.career - 1;
        view.SexList.SelectedIndex = Built.sex;
        view.RaceList.SelectedIndex = Built.race - 1;
        // The remainder brings a style beyond the present count back into range, and the + 1 makes
        // it readable: style 0 of 5 is shown as 1.
        view.Hair.Text = string.Format(
            GameHelper.GetLanText("Builder", "Hair"),
            Built.hair % Built.HairCount + 1,
            Built.HairCount
        );
        view.Face.Text = string.Format(
            GameHelper.GetLanText("Builder", "Face"),
            Built.face % Built.FaceCount + 1,
            Built.FaceCount
        );
        Describe(Built.career.GetCareer(), Built.career);
        ShowModel(
            new SelectCharInfo
            {
                career = Built.career,
                gender = Built.sex,
                race = Built.race,
                hair = Built.HairId,
                face = Built.FaceId,
                clothes = FirstClothes + Built.career * ModelsPerCareer,
                weapon = FirstWeapon + Built.career * ModelsPerCareer,
            }
        );
    }

    private void RollName() => view.NameInput.Text = offeredName = CharacterBuilderData.RandomName(Built.sex);

    /// <summary>
    /// Submitting the name also leads here without touching the button, so Enabled is tested in
    /// code. A refused name leaves the button on.
    /// </summary>
    private void Create()
    {
        // Off until the answer, so that a double click makes one character.
        if (view.CreateBtn.Enabled && CharacterBuilderSystem.Create(view.NameInput.Text))
            view.CreateBtn.Enabled = false;
    }
}
