/*
 * Keeps a contest leaderboard screen in step with three pieces of state: the contest month, the
 * chosen contest and the chosen category. The month and the creator entries are pushed in through
 * setters that only store them; SetUserNames, SetCategoryTexts and ColorContestHeaders then copy
 * the state into the widgets. The month must be set before Start, which picks the first contest
 * from it. Redirect opens the addresses that SetUserNames left in imageUrls, so that method has to
 * run after a change of contest, category or entry.
 */
using System.Globalization;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.UI.Localization;
using Plinthos.UI.Sounds;

namespace Plinthos.Services;

/// <summary>
/// The monthly contests: five contests, each judged in three categories (where the entries were submitted), with
/// the five best creators of each from the remote configuration. The current contest month decides which
/// contests are open. The user picks a category and a contest, reads the instructions and opens pictures.
/// </summary>
public class LeaderBoardScene : BaseBehaviour
{
    public const int NbRanks = 5;
    public const int NbCategories = 3;
    public const int NbContests = 5;
    /// <summary>
    /// Year times 100 plus month. At 202110 IsContestVisible opens all five contests and
    /// GetInitialContest returns 5.
    /// </summary>
    public const int DefaultConfigNumber = 202110;
    public const string EndOfMonthTag = "EndOfMonth";
    public const string DelimiterBetweenUsernameAndUrl = ";";
    /// <summary>
    /// Lies outside the ranks 1 to 5, so it can travel in the same rank parameter.
    /// LearderBoardCustomEventSender tests for the literal -1, so the two must change together.
    /// </summary>
    public const int AllResultId = -1;
    /// <summary>The photo-sharing service's tag page, {0} for the hashtag.</summary>

    /// <summary>Per contest: title key, theme key, hashtag, chat channel.</summary>
    public static readonly string[,] keys =
    {
        { "June2021Contest", "CreateAnAnimal", "plinthosjune2021", "#contest-june2021" },
        { "July2021Contest", "CreateACharacter", "plinthosjuly2021", "#contest-july2021" },
        { "August2021Contest", "CreateAHouse", "plinthosaugust2021", "#contest-august2021" },
        { "September2021Contest", "CreateAFlower", "plinthosseptember2021", "#contest-september2021" },
        { "October2021Contest", "CreateAVehicle", "plinthosoctober2021", "#contest-october2021" },
    };

    public int configNumber = DefaultConfigNumber;
    public bool isInstructionsDisplayed;
    /// <summary>
    /// One-based, and used minus one as the row of keys without a check there, so it must stay
    /// within 1 to NbContests.
    /// </summary>
    public int currentContestId = 1;
    public int currentCategoryId = (int)RankingCategory.Instagram;
    private string[,,] bestCreatorsInfo;
    /// <summary>
    /// Indexed by rank minus one; null where the entry shown has no picture.
    /// </summary>
    public readonly string[] imageUrls = new string[NbRanks];

    public GameObject InstructionGO;
    public Text InstructionText;
    public Image[] ConstestImages;
    public Image[] ConstestImages2;
    public Image[] CategoriesImages;
    public Text[] CategoriesTexts;
    public Text[] CategoriesTexts2;
    public Color ContestHeadersSelectedColor = new(0f, 0.62f, 0.76f, 1f);
    public Color ContestHeadersSelectedColorTop = new(0f, 0.5f, 0.62f, 1f);
    public Color ContestHeadersUnselectedColor = new(0.27f, 0.27f, 0.27f, 0.85f);
    public Color CategoryHeadersSelectedColor = new(0f, 0.62f, 0.76f, 1f);
    public Color CategoryHeadersUnselectedColor = new(0.27f, 0.27f, 0.27f, 0.85f);
    public GameObject AccessSubmittedImagesButtonGO;
    public Image AccessSubmittedImagesButtonImage;
    public Sprite InstaSprite;
    public Sprite DiscordSprite;
    public Text[] UserNameTextGOs;
    public GameObject[] RedirectToResultButtonBgGos;
    public Image[] RedirectToResultButtonImages;

    /// <summary>Shows the main menu (the frame sets it).</summary>
    public Action ShowMainMenu = () => { };

    /// <summary>The screen of the scene, or null.</summary>
    public static LeaderBoardScene Current => Engine.Scene.SceneGraph.Current?.FindObjectsOfType<LeaderBoardScene>(true).FirstOrDefault();

    /// <summary>
    /// Created on first use, so entries can be stored before Start has run. Slots never written
    /// stay null and read as "not available".
    /// </summary>
    private string[,,] BestCreatorsInfo => bestCreatorsInfo ??= new string[NbContests, NbCategories, NbRanks];

    protected override void Start()
    {
        base.Start();
        HideInstructions();
        currentCategoryId = (int)RankingCategory.Instagram;
        ApplyCategory(playSound: false, report: false);
        currentContestId = GetInitialContest();
        ColorContestHeaders();
        // ApplyCategory has already filled the names, but for the contest id held before
        // GetInitialContest. This second pass refills them and imageUrls for the contest now
        // chosen.
        SetUserNames();
        SetCategoryTexts();
    }

    /// <summary>The contest month as YYYYMM: the remote value, or the default when the testing switch forces it.</summary>
    public static int GetConfigNumber() => Constants.ForceLeaderBoardConfig
        ? DefaultConfigNumber
        : RemoteConfigLoader.GetInt("LeaderboardConfigNumber", DefaultConfigNumber, 200001, 209912);

    /// <summary>
    /// Repaints nothing: UpdateTextAndColors must follow for the headers to show the new month, and
    /// the current contest is not picked again.
    /// </summary>
    public void SetLeaderboardConfigNumber(int number) => configNumber = number;

    /// <summary>
    /// Indices are one-based: contest 5, category 3, rank 1 goes to slot [4, 2, 0]. An index out of
    /// range is dropped silently, and names already on screen stay until SetUserNames runs.
    /// </summary>
    public void SetBestCreatorInfo(int contestIndex, int categoryIndex, int rankIndex, string bestCreatorInfo)
    {
        if (!InRange(contestIndex, NbContests) || !InRange(categoryIndex, NbCategories) || !InRange(rankIndex, NbRanks)) return;
        BestCreatorsInfo[contestIndex - 1, categoryIndex - 1, rankIndex - 1] = bestCreatorInfo ?? "";
    }

    private static bool InRange(int index, int count) => index >= 1 && index <= count;

    /// <summary>Contest 1 is always open; contest n from the month after 2021-(n+4).</summary>
    public bool IsContestVisible(int contestId) => contestId switch
    {
        1 => true,
        2 => configNumber > 202106,
        3 => configNumber > 202107,
        4 => configNumber > 202108,
        5 => configNumber > 202109,
        _ => false,
    };

    /// <summary>The contest shown first for the month.</summary>
    public int GetInitialContest() => configNumber switch
    {
        202106 => 1,
        202107 => 1,
        202108 => 3,
        202109 => 4,
        _ => 5,
    };

    /// <summary>
    /// A two-way choice: any category other than Instagram, ByEmail included, gets DiscordSprite.
    /// </summary>
    public Sprite GetSprite(RankingCategory category) => category == RankingCategory.Instagram ? InstaSprite : DiscordSprite;

    /// <summary>Lays out the contest headers and their colours (each time the screen is shown).</summary>
    public void UpdateTextAndColors()
    {
        SetCategoryTexts();
        ColorContestHeaders();
    }

    // ---- buttons

    public void SelectCategory(int categoryId)
    {
        // Set first, because ApplyCategory and SetUserNames read the field instead of taking the
        // id.
        currentCategoryId = categoryId;
        ApplyCategory(playSound: true, report: true);
    }

    /// <summary>
    /// The two flags let Start reuse this path without a click sound or a usage event, as no user
    /// action lies behind that call.
    /// </summary>
    private void ApplyCategory(bool playSound, bool report)
    {
        if (playSound) SoundsController.Instance.PlayClickSound();
        SetUserNames();
        var category = (RankingCategory)currentCategoryId;
        if (report)
        {
            // Choosing Instagram sends no event; only these two categories report being opened.
            if (category == RankingCategory.Discord) LearderBoardCustomEventSender.Instance.SendAccessLeaderboardDiscord();
            else if (category == RankingCategory.ByEmail) LearderBoardCustomEventSender.Instance.SendAccessLeaderboardEmail();
        }
        // ByEmail has no page of submitted pictures to open, and Redirect has no case for it.
        AccessSubmittedImagesButtonGO?.SetActive(category != RankingCategory.ByEmail);
        var sprite = GetSprite(category);
        if (AccessSubmittedImagesButtonImage != null) AccessSubmittedImagesButtonImage.Sprite = sprite;
        foreach (var image in RedirectToResultButtonImages ?? Array.Empty<Image>())
            if (image != null) image.Sprite = sprite;
        // Header images are zero-based and category ids one-based, so image 0 belongs to category
        // 1. A missing array counts as length 0.
        for (int i = 0; i < (CategoriesImages?.Length ?? 0); i++)
            if (CategoriesImages[i] != null)
                CategoriesImages[i].Color = i + 1 == currentCategoryId ? CategoryHeadersSelectedColor : CategoryHeadersUnselectedColor;
    }

    public void SelectContest(int contestId)
    {
        // A closed contest's header is only made transparent, not switched off, so this check is
        // what keeps it from being chosen. With month 202108, contest 3 passes (202108 > 202107)
        // and contest 4 is refused.
        if (contestId < 1 || contestId > NbContests || !IsContestVisible(contestId))
        {
            Log.Info("Skip not visible button");
            return;
        }
        SoundsController.Instance.PlayClickSound();
        // Must precede the two calls below, which both read it.
        currentContestId = contestId;
        ColorContestHeaders();
        SetUserNames();
    }

    private void ColorContestHeaders()
    {
        ColorRow(ConstestImages, ContestHeadersSelectedColorTop);
        ColorRow(ConstestImages2, ContestHeadersSelectedColor);
    }

    private void ColorRow(Image[] row, Color selected)
    {
        if (row == null) return;
        for (int j = 0; j < row.Length; j++)
        {
            if (row[j] == null) continue;
            int contest = j + 1;
            // Closed is tested before selected, so a closed contest is never highlighted. With
            // month 202108 and contest 3 current, images 1 and 2 are unselected, 3 is selected, 4
            // and 5 are transparent, as is an image beyond the fifth.
            row[j].Color = contest > NbContests || !IsContestVisible(contest) ? Constants.Transparent
                : contest == currentContestId ? selected : ContestHeadersUnselectedColor;
        }
    }

    /// <summary>An open contest's header texts in white, a closed one's emptied and transparent.</summary>
    public void SetCategoryTexts()
    {
        if (CategoriesTexts == null || CategoriesTexts2 == null)
        {
            Log.Warning("CategoriesTexts or/and CategoriesTexts2 is null");
            return;
        }
        for (int j = 0; j < NbContests; j++)
        {
            // The first gap ends the whole method: headers before it are already updated, those
            // after it keep their old text and colour.
            if (j >= CategoriesTexts.Length || j >= CategoriesTexts2.Length || CategoriesTexts[j] == null || CategoriesTexts2[j] == null)
            {
                Log.Warning("CategoriesTexts not defined for contestIndex: " + j);
                return;
            }
            bool open = IsContestVisible(j + 1);
            foreach (var text in new[] { CategoriesTexts[j], CategoriesTexts2[j] })
            {
                if (open)
                {
                    text.Color = Color.White;
                    // CategoriesTexts takes the title key in column 0, CategoriesTexts2 the theme
                    // key in column 1.
                    text.Value = LocalizationManager.Instance.GetLocalizedValue(keys[j, text == CategoriesTexts[j] ? 0 : 1]);
                }
                else
                {
                    text.Value = "";
                    text.Color = Constants.Transparent;
                }
            }
        }
    }

    /// <summary>The five names of the current contest and category, each rank's button shown when it has a picture.</summary>
    public void SetUserNames()
    {
        for (int rank = 1; rank <= NbRanks; rank++)
        {
            GetBestCreatorInfo(currentContestId, currentCategoryId, rank, out var username, out var url);
            if (UserNameTextGOs != null && rank - 1 < UserNameTextGOs.Length && UserNameTextGOs[rank - 1] != null)
                UserNameTextGOs[rank - 1].Value = username;
            // The button is hidden when the entry has no address, so a rank without a picture
            // offers nothing to open.
            if (RedirectToResultButtonBgGos != null && rank - 1 < RedirectToResultButtonBgGos.Length)
                RedirectToResultButtonBgGos[rank - 1]?.SetActive(!string.IsNullOrWhiteSpace(url));
            // Stored even when null, which clears the address left by the previous contest or
            // category.
            imageUrls[rank - 1] = url;
        }
    }

    /// <summary>
    /// One entry: empty gives "not available", "EndOfMonth" the end-of-month notice, anything else a name and,
    /// after ";", the picture's address. Rich-text tags are taken out of the name so that it shows as typed.
    /// </summary>
    public void GetBestCreatorInfo(int contestIndex, int categoryIndex, int rankIndex, out string username, out string url)
    {
        // Assigned up front so that both early returns leave no address.
        url = null;
        // An index out of range gives null and so ends as "not available" instead of throwing.
        string entry = InRange(contestIndex, NbContests) && InRange(categoryIndex, NbCategories) && InRange(rankIndex, NbRanks)
            ? BestCreatorsInfo[contestIndex - 1, categoryIndex - 1, rankIndex - 1] : null;
        if (string.IsNullOrEmpty(entry))
        {
            username = LocalizationManager.Instance.GetLocalizedValue("InfoNotAvailable");
            return;
        }
        if (entry == EndOfMonthTag)
        {
            username = LocalizationManager.Instance.GetLocalizedValue("ResultsAtTheEndOfTheMonth");
            return;
        }
        // Only the first two parts count: "Mia; pic1 ;x" gives the name "Mia" and the address
        // "pic1". Without a delimiter the whole entry is the name and url stays null.
        var parts = entry.Split(DelimiterBetweenUsernameAndUrl);
        username = RichTextStripper.Strip(parts[0]);
        if (parts.Length > 1) url = parts[1].Trim();
    }

    /// <summary>
    /// Accepts AllResultId or a rank from 1 to 5; another value would index outside imageUrls,
    /// which Redirect rules out beforehand. The tag page follows the current contest: contest 5
    /// uses row 4 of keys.
    /// </summary>
    public string GetInstaUrl(int rankIndex) => rankIndex == AllResultId
        ? PlaceholderFiller.Fill(ServiceLinks.PhotoTagPageTemplate, Uri.EscapeDataString(keys[currentContestId - 1, 2]))
        : imageUrls[rankIndex - 1];

    /// <summary>
    /// The chat invitation is the same for all contests, unlike the tag page.
    /// </summary>
    public string GetDiscordUrl(int rankIndex) => rankIndex == AllResultId ? ServiceLinks.ChatInvitationUrl : imageUrls[rankIndex - 1];

    public void ShowInstructionsButton()
    {
        SoundsController.Instance.PlayClickSound();
        string template = LocalizationManager.Instance.GetLocalizedValue("ContestsInstructions");
        // Filled in at each opening, so the hashtag and channel are those of the contest selected
        // now.
        if (InstructionText != null) InstructionText.Value = PlaceholderFiller.Fill(template, keys[currentContestId - 1, 2], keys[currentContestId - 1, 3]);
        isInstructionsDisplayed = true;
        InstructionGO?.SetActive(true);
        LearderBoardCustomEventSender.Instance.SendAccessLeaderboardInstructions();
    }

    public void CloseInstructionsButton()
    {
        SoundsController.Instance.PlayClickSound();
        CloseInstruction();
    }

    /// <summary>
    /// Closes without a click sound; BackButton uses it too.
    /// </summary>
    public void CloseInstruction() => HideInstructions();

    private void HideInstructions()
    {
        // The flag and the panel change together because BackButton decides by the flag alone.
        // Start calls this so both begin in agreement.
        isInstructionsDisplayed = false;
        InstructionGO?.SetActive(false);
    }

    /// <summary>Closes the instructions when open; otherwise back to the main menu.</summary>
    public void BackButton()
    {
        // With the panel open, the first press only closes it and a second one leaves the screen.
        if (isInstructionsDisplayed)
        {
            CloseInstruction();
            return;
        }
        HideInstructions();
        ShowMainMenu();
    }

    public void RedirectToResults() => Redirect(AllResultId);

    /// <summary>Opens the submitted pictures (−1) or a rank's winning picture on the category's service.</summary>
    public void Redirect(int rank)
    {
        // Keeps ranks such as 0 or 6 from reaching imageUrls[rank - 1].
        if (rank != AllResultId && !InRange(rank, NbRanks)) return;
        switch ((RankingCategory)currentCategoryId)
        {
            case RankingCategory.Discord:
                OpenIfAny(GetDiscordUrl(rank));
                // Sent whether or not there was an address to open.
                LearderBoardCustomEventSender.Instance.SendCustomEventDiscord(rank);
                break;
            case RankingCategory.Instagram:
                OpenIfAny(GetInstaUrl(rank));
                LearderBoardCustomEventSender.Instance.SendCustomEventInsta(rank);
                break;
            // ByEmail ends here, having no service page.
            default:
                Log.Warning("Undefined for currentCategoryId " + currentCategoryId + " rank: " + rank);
                break;
        }
    }

    private static void OpenIfAny(string url)
    {
        if (!string.IsNullOrWhiteSpace(url)) InternetHelpers.OpenURL(url);
    }
}
