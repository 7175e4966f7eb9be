/*
 * Holds the order data as ready-made SQL: each table pairs a name and a create statement with one
 * insert per order. OrderDatabase.Seed runs a single table's create and then its inserts, without
 * a transaction of its own, so rows added before a failing insert stay. Building a fresh Game.db
 * instead walks All inside one transaction, where one failing statement discards the whole build.
 * Repair walks All too, to read progress out of a damaged copy. Static fields are initialised in
 * textual order, so All has to stay below the four tables or it would capture nulls.
 */
namespace Quorvane.Foundation.Database;

/// <summary>
/// The four order tables as the game creates and seeds them. "insert or ignore" leaves a row whose ID
/// is already there untouched, so orders unlocked earlier keep their state.
/// </summary>
public static class OrderSeedRows
{
    /// <summary>
    /// A change here reaches new databases more fully than existing ones. "if not exists" leaves a
    /// table already there with its old columns, so an insert naming a newly added column fails,
    /// and Seed logs that and returns false. Edited text in a row whose ID is already present is
    /// ignored as well. IsLock is read as a boolean: order 1 starts with 0 (false), orders 2 and 3
    /// with 1 (true). The names joined by "|" are stored and read back as one string; nothing in
    /// the database code splits them.
    /// </summary>
    public static readonly OrderSeedTable BaoZi = new("tb_baozi",
        "create table if not exists tb_baozi (ID INTEGER PRIMARY KEY, OrderName TEXT,Step1 TEXT,Step2 TEXT,Step3 TEXT,Step4 TEXT,Step5 TEXT,Step6 TEXT,Material TEXT,IsLock INTEGER,Stars INTEGER,FinalSprite TEXT)",
        new[]
        {
            "insert or ignore into tb_baozi (ID,OrderName,Step1,Step2,Step3,Step4,Step5,Step6,Material,IsLock,Stars,FinalSprite) values(1,'PorkScallion','BlenderBowlScallion|BlenderScallion|Scallion','SoySaurceBottle|SaltBottle|PlateFrom|PorkAddIngrediant|PickleManager','BlenderPork|BlenderBowlPork|Pork|PlateFrom','PutTogetherBaoZiBowlOne|PutTogetherBaoZiScoopOne|BaoZiOne1','','','ScallionBall|PorkRoll',0,0,'SpringRollWrapper4')",
            "insert or ignore into tb_baozi (ID,OrderName,Step1,Step2,Step3,Step4,Step5,Step6,Material,IsLock,Stars,FinalSprite) values(2,'BeefCarot','BlenderBowlCarot|BlenderCarot|Carot','SoySaurceBottle|SaltBottle|PlateFrom|BeefAddIngrediant|PickleManager','BlenderBeef|BlenderBowlBeef|BeefDumpling|PlateFrom','PutTogetherBaoZiBowlTwo|PutTogetherBaoZiScoopTwo|BaoZiTwo1','','','ScallionBall|PorkRoll',1,0,'SpringRollWrapper4')",
            "insert or ignore into tb_baozi (ID,OrderName,Step1,Step2,Step3,Step4,Step5,Step6,Material,IsLock,Stars,FinalSprite) values(3,'BeefMaize','BlenderBowlMaize|BlenderMaize|Maize','SoySaurceBottle|SaltBottle|PlateFrom|BeefAddIngrediant|PickleManager','BlenderBeef|BlenderBowlBeef|BeefDumpling|PlateFrom','PutTogetherBaoZiBowlThree|PutTogetherBaoZiScoopThree|BaoZiThree1','','','MushroomBall|BeefCubeBall',1,0,'SpringRollWrapper4')",
        });

    /// <summary>
    /// IDs are unique only within their own table, which is why carried-over progress records the
    /// table name beside the ID. For example, if a damaged copy has order 2 here with IsLock 0 and
    /// Stars 3, the rebuilt row starts as 1 and 0 and the update sets it to 0 and 3. A value that
    /// could not be read is passed as NULL, and coalesce then keeps the seeded one. Progress for an
    /// ID without a seed row updates nothing and is not counted as restored.
    /// </summary>
    public static readonly OrderSeedTable JiaoZi = new("tb_jiaozi",
        "create table if not exists tb_jiaozi (ID INTEGER PRIMARY KEY, OrderName TEXT,Step1 TEXT,Step2 TEXT,Step3 TEXT,Step4 TEXT,Step5 TEXT,Step6 TEXT,Material TEXT,IsLock INTEGER,Stars INTEGER,FinalSprite TEXT)",
        new[]
        {
            "insert or ignore into tb_jiaozi (ID,OrderName,Step1,Step2,Step3,Step4,Step5,Step6,Material,IsLock,Stars,FinalSprite) values(1,'PorkScallion','BlenderBowlScallion|BlenderScallion|Scallion','SoySaurceBottle|SaltBottle|PlateFrom|PorkAddIngrediant|PickleManager','BlenderPork|BlenderBowlPork|Pork|PlateFrom','PutTogetherJiaoZiBowlOne|PutTogetherJiaoZiScoopOne|JiaoZiOne1','','','ScallionBall|PorkRoll',0,0,'JiaoZiPi4')",
            "insert or ignore into tb_jiaozi (ID,OrderName,Step1,Step2,Step3,Step4,Step5,Step6,Material,IsLock,Stars,FinalSprite) values(2,'BeefCarot','BlenderBowlCarot|BlenderCarot|Carot','SoySaurceBottle|SaltBottle|PlateFrom|BeefAddIngrediant|PickleManager','BlenderBeef|BlenderBowlBeef|BeefDumpling|PlateFrom','PutTogetherJiaoZiBowlTwo|PutTogetherJiaoZiScoopTwo|JiaoZiTwo1','','','ScallionBall|PorkRoll',1,0,'JiaoZiPi5')",
            "insert or ignore into tb_jiaozi (ID,OrderName,Step1,Step2,Step3,Step4,Step5,Step6,Material,IsLock,Stars,FinalSprite) values(3,'BeefMaize','BlenderBowlMaize|BlenderMaize|Maize','SoySaurceBottle|SaltBottle|PlateFrom|BeefAddIngrediant|PickleManager','BlenderBeef|BlenderBowlBeef|BeefDumpling|PlateFrom','PutTogetherJiaoZiBowlThree|PutTogetherJiaoZiScoopThree|JiaoZiThree1','','','MushroomBall|BeefCubeBall',1,0,'JiaoZiPi5')",
        });

    /// <summary>
    /// These inserts name eleven columns and leave out Step6, so it is NULL here, while the bun and
    /// dumpling rows store an empty string. ReadCookingInfo does not read Step6, so the same reader
    /// serves all three tables. It finds columns by name and expects OrderID, so a select has to
    /// supply that name for ID. Unused steps are '' and come back as empty strings, not null: order
    /// 2 fills just Step1 and Step2. Column list and values must match in number and order, or
    /// SQLite rejects the insert or text lands in the wrong column.
    /// </summary>
    public static readonly OrderSeedTable SpringRoll = new("tb_springroll",
        "create table if not exists tb_springroll (ID INTEGER PRIMARY KEY, OrderName TEXT,Step1 TEXT,Step2 TEXT,Step3 TEXT,Step4 TEXT,Step5 TEXT,Step6 TEXT,Material TEXT,IsLock INTEGER,Stars INTEGER,FinalSprite TEXT)",
        new[]
        {
            "insert or ignore into tb_springroll (ID,OrderName,Step1,Step2,Step3,Step4,Step5,Material,IsLock,Stars,FinalSprite) values(1,'PorkScallion','BlenderBowlScallion|BlenderScallion|Scallion','SoySaurceBottle|SaltBottle|PlateFrom|PorkAddIngrediant|PickleManager','BlenderPork|BlenderBowlPork|Pork|PlateFrom','PutTogetherBowlPorkOne|PutTogetherBowlScallionOne|PutTogetherScoopOne|SpringRollOne1','','ScallionBall|PorkRoll',0,0,'SpringRollWrapper4')",
            "insert or ignore into tb_springroll (ID,OrderName,Step1,Step2,Step3,Step4,Step5,Material,IsLock,Stars,FinalSprite) values(2,'ShrimpCelery','BlenderBowlCelery|BlenderCelery|Celery','PutTogetherBowlShrimpTwo|PutTogetherBowlCeleryTwo|PutTogetherScoopTwo|SpringRollTwo1','','','','CeleryBall|BeefCubeBall',1,0,'SpringRollWrapper4')",
            "insert or ignore into tb_springroll (ID,OrderName,Step1,Step2,Step3,Step4,Step5,Material,IsLock,Stars,FinalSprite) values(3,'BeefMushroom','BlenderBowlMushroom|BlenderMushroom|Mushroom','SoySaurceBottle|SaltBottle|PlateFrom|BeefAddIngrediant|PickleManager','BlenderBeef|BlenderBowlBeef|Beef|PlateFrom','PutTogetherBowlBeefThree|PutTogetherBowlMushroomThree|PutTogetherScoopThree|SpringRollThree1','','MushroomBall|BeefCubeBall',1,0,'SpringRollWrapper4')",
        });

    /// <summary>
    /// This table has no IsLock column, and repair depends on that: ReadProgress selects null in
    /// its place and Restore updates Stars alone, so adding a lock means changing both. The
    /// fourteen rows form seven pairs, an odd ID followed by an even one, that differ only in
    /// OrderName and IsSpicy; a change to a food's other names belongs in both rows. KeyWord is
    /// declared without a type, which SQLite allows, and its quoted values are still stored as
    /// text, so reading them as strings works.
    /// </summary>
    public static readonly OrderSeedTable HotPot = new("tb_hotpot",
        "create table if not exists tb_hotpot (ID INTEGER PRIMARY KEY, OrderName TEXT,KeyWord,FoodOnPlate TEXT,MaterialSheng TEXT,MaterialShu TEXT,FoodEatable TEXT,IsSpicy INTEGER,Stars INTEGER)",
        new[]
        {
            "insert or ignore into tb_hotpot (ID,OrderName,KeyWord,FoodOnPlate,MaterialSheng,MaterialShu,FoodEatable,IsSpicy,Stars) values(1,'BaiCaiSpicy','BaiCai','BaiCai','BaiCaiSheng','BaiCaiShu','BaiCaiEatable',0,0)",
            "insert or ignore into tb_hotpot (ID,OrderName,KeyWord,FoodOnPlate,MaterialSheng,MaterialShu,FoodEatable,IsSpicy,Stars) values(2,'BaiCaiNormal','BaiCai','BaiCai','BaiCaiSheng','BaiCaiShu','BaiCaiEatable',1,0)",
            "insert or ignore into tb_hotpot (ID,OrderName,KeyWord,FoodOnPlate,MaterialSheng,MaterialShu,FoodEatable,IsSpicy,Stars) values(3,'MeetBallSpicy','MeetBall','MeetBall','MeetBallSheng','MeetBallShu','MeetBallEatable',0,0)",
            "insert or ignore into tb_hotpot (ID,OrderName,KeyWord,FoodOnPlate,MaterialSheng,MaterialShu,FoodEatable,IsSpicy,Stars) values(4,'MeetBallNormal','MeetBall','MeetBall','MeetBallSheng','MeetBallShu','MeetBallEatable',1,0)",
            "insert or ignore into tb_hotpot (ID,OrderName,KeyWord,FoodOnPlate,MaterialSheng,MaterialShu,FoodEatable,IsSpicy,Stars) values(5,'BeefSpicy','Beef','Beef','NiuRouSheng','NiuRouShu','BeefEatable',0,0)",
            "insert or ignore into tb_hotpot (ID,OrderName,KeyWord,FoodOnPlate,MaterialSheng,MaterialShu,FoodEatable,IsSpicy,Stars) values(6,'BeefNormal','Beef','Beef','NiuRouSheng','NiuRouShu','BeefEatable',1,0)",
            "insert or ignore into tb_hotpot (ID,OrderName,KeyWord,FoodOnPlate,MaterialSheng,MaterialShu,FoodEatable,IsSpicy,Stars) values(7,'ChickenSpicy','Chicken','Chicken','JiRou','JiRou','ChickenEatable',0,0)",
            "insert or ignore into tb_hotpot (ID,OrderName,KeyWord,FoodOnPlate,MaterialSheng,MaterialShu,FoodEatable,IsSpicy,Stars) values(8,'ChickenNormal','Chicken','Chicken','JiRou','JiRou','ChickenEatable',1,0)",
            "insert or ignore into tb_hotpot (ID,OrderName,KeyWord,FoodOnPlate,MaterialSheng,MaterialShu,FoodEatable,IsSpicy,Stars) values(9,'BambooShootsSpicy','BambooShoots','BambooShoots','ZhuSun1Sheng','ZhuSun1Shu','BambooShootsEatable',0,0)",
            "insert or ignore into tb_hotpot (ID,OrderName,KeyWord,FoodOnPlate,MaterialSheng,MaterialShu,FoodEatable,IsSpicy,Stars) values(10,'BambooShootsNormal','BambooShoots','BambooShoots','ZhuSun1Sheng','ZhuSun1Shu','BambooShootsEatable',1,0)",
            "insert or ignore into tb_hotpot (ID,OrderName,KeyWord,FoodOnPlate,MaterialSheng,MaterialShu,FoodEatable,IsSpicy,Stars) values(11,'FishSpicy','Fish','Fish','YuPianSheng','YuPianShu','FishEatable',0,0)",
            "insert or ignore into tb_hotpot (ID,OrderName,KeyWord,FoodOnPlate,MaterialSheng,MaterialShu,FoodEatable,IsSpicy,Stars) values(12,'FishNormal','Fish','Fish','YuPianSheng','YuPianShu','FishEatable',1,0)",
            "insert or ignore into tb_hotpot (ID,OrderName,KeyWord,FoodOnPlate,MaterialSheng,MaterialShu,FoodEatable,IsSpicy,Stars) values(13,'TofuSpicy','Tofu','Tofu','DouFuSheng','DouFuSheng','TofuEatable',0,0)",
            "insert or ignore into tb_hotpot (ID,OrderName,KeyWord,FoodOnPlate,MaterialSheng,MaterialShu,FoodEatable,IsSpicy,Stars) values(14,'TofuNormal','Tofu','Tofu','DouFuSheng','DouFuSheng','TofuEatable',1,0)",
        });

    /// <summary>Every table, in the order the loading screens seed them.</summary>
    public static readonly IReadOnlyList<OrderSeedTable> All = new[] { BaoZi, JiaoZi, SpringRoll, HotPot };
}
