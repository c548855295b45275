"""Staff roles, the player record and the guest characters."""

# Role (StaffID name without its two digits) -> settings.
#   names: display name with {n} for the worker's number, seven languages
#   des: what the worker does, seven languages
#   type: StaffType name; tab: RoomId of the staff panel tab; guide: guide id or "null"
#   gold: hiring price of worker 1 in gold; work: seconds per job at level 1 (smaller is faster)
#   carry: items carried at level 1; belong: (EquipmentID, count for worker n) or None
STAFF_ROLES = {
    "外带厨师": dict(slug="takeawaychef", type="厨师", tab="外带厨房1", guide="Guide14", gold=30, work=6.0, carry=2,
                  belong=("烧烤架", lambda n: n),
                  names=["摊位厨师{n}号", "攤位廚師{n}號", "Stall Cook #{n}", "屋台コック{n}号", "노점 요리사 {n}호", "Повар ларька №{n}", "Cocinero del puesto n.º {n}"],
                  des=["守着烧烤摊，接单烤串一条龙。", "守著燒烤攤，接單烤串一條龍。", "Runs the stall: takes orders and grills them.", "屋台で注文を受けて串を焼く。", "노점에서 주문받고 꼬치를 구워요.", "Принимает заказы и жарит шашлыки.", "Atiende el puesto: toma pedidos y asa."]),
    "堂食厨师": dict(slug="dinechef", type="厨师", tab="外带厨房1", guide="Guide06", gold=80, work=5.5, carry=3,
                  belong=("烧烤架", lambda n: n + 2),
                  names=["堂食厨师{n}号", "堂食廚師{n}號", "Dine-in Cook #{n}", "店内コック{n}号", "매장 요리사 {n}호", "Повар зала №{n}", "Cocinero del comedor n.º {n}"],
                  des=["为堂食客人烤串。", "為堂食客人烤串。", "Grills skewers for the dine-in guests.", "店内のお客さんのために串を焼く。", "매장 손님을 위해 꼬치를 구워요.", "Жарит шашлыки для гостей зала.", "Asa brochetas para el comedor."]),
    "厨师": dict(slug="cook", type="厨师", tab="外带厨房1", guide="null", gold=150, work=5.0, carry=3,
               belong=("第二厨房烤架", lambda n: n),
               names=["后厨厨师{n}号", "後廚廚師{n}號", "Kitchen Cook #{n}", "厨房コック{n}号", "주방 요리사 {n}호", "Повар кухни №{n}", "Cocinero de cocina n.º {n}"],
               des=["在后厨烤架前忙个不停。", "在後廚烤架前忙個不停。", "Always busy at the kitchen grills.", "厨房のグリルで大忙し。", "주방 그릴 앞에서 늘 바빠요.", "Вечно занят у кухонных грилей.", "Siempre ocupado en las parrillas."]),
    "服务员": dict(slug="waiter", type="服务员", tab="外带厨房1", guide="Guide06", gold=60, work=4.0, carry=3,
                belong=("二人桌", lambda n: 2 * n),
                names=["服务员{n}号", "服務員{n}號", "Waiter #{n}", "ウェイター{n}号", "웨이터 {n}호", "Официант №{n}", "Camarero n.º {n}"],
                des=["点单、上菜、收拾餐桌。", "點單、上菜、收拾餐桌。", "Takes orders, serves and clears tables.", "注文、配膳、片付けを担当。", "주문, 서빙, 테이블 정리를 해요.", "Принимает заказы, подаёт, убирает.", "Toma pedidos, sirve y recoge mesas."]),
    "堂食服务员": dict(slug="dinewaiter", type="服务员", tab="外带厨房1", guide="Guide06", gold=120, work=3.8, carry=4,
                   belong=("四人桌", lambda n: n),
                   names=["大厅服务员{n}号", "大廳服務員{n}號", "Hall Waiter #{n}", "ホール係{n}号", "홀 직원 {n}호", "Официант зала №{n}", "Camarero de sala n.º {n}"],
                   des=["照顾四人桌的客人，还会补货。", "照顧四人桌的客人，還會補貨。", "Looks after the big tables and restocks.", "四人席を担当し、補充もする。", "4인석을 맡고 재고도 채워요.", "Обслуживает большие столы и пополняет запасы.", "Atiende las mesas grandes y repone."]),
    "搬运工": dict(slug="porter", type="搬运工", tab="外带厨房1", guide="Guide03", gold=100, work=4.0, carry=1,
                belong=("食物货架", lambda n: 1),
                names=["搬运工{n}号", "搬運工{n}號", "Porter #{n}", "運搬係{n}号", "운반원 {n}호", "Грузчик №{n}", "Mozo n.º {n}"],
                des=["从仓库搬补给，哪里缺货补哪里。", "從倉庫搬補給，哪裡缺貨補哪裡。", "Carries supplies wherever stock runs out.", "倉庫から品切れの場所へ補給。", "창고에서 부족한 곳에 보급해요.", "Носит припасы туда, где их не хватает.", "Lleva suministros donde falten."]),
    "硬菜包厢厨师": dict(slug="bigfoodchef", type="厨师", tab="硬菜包厢区", guide="Guide07", gold=400, work=10.0, carry=1,
                    belong=("硬菜烤架", lambda n: min(n, 2)),
                    names=["烤全席大厨{n}号", "烤全席大廚{n}號", "Roast Chef #{n}", "丸焼きシェフ{n}号", "통구이 셰프 {n}호", "Шеф по жаркому №{n}", "Chef de asados n.º {n}"],
                    des=["腌制并烤制整只的大菜。", "醃製並烤製整隻的大菜。", "Marinates and roasts the whole roasts.", "丸焼きを漬け込んで焼く。", "통구이를 재우고 구워요.", "Маринует и запекает целые туши.", "Adoba y asa las piezas enteras."]),
    "硬菜包厢服务员": dict(slug="bigfoodwaiter", type="服务员", tab="硬菜包厢区", guide="Guide07", gold=350, work=3.6, carry=1,
                     belong=("硬菜包厢", lambda n: n),
                     names=["包厢侍者{n}号", "包廂侍者{n}號", "Banquet Waiter #{n}", "個室係{n}号", "룸 직원 {n}호", "Официант банкета №{n}", "Camarero de banquete n.º {n}"],
                     des=["把烤全席端进包厢。", "把烤全席端進包廂。", "Carries the roasts into the private rooms.", "丸焼きを個室へ運ぶ。", "통구이를 룸으로 날라요.", "Подаёт жаркое в залы.", "Lleva los asados a los salones."]),
    "锡纸厨师": dict(slug="tinfoilchef", type="厨师", tab="锡纸包厢区", guide="Guide08", gold=1200, work=8.0, carry=2,
                  belong=("锡纸烤架", lambda n: min(n, 2)),
                  names=["锡纸厨师{n}号", "錫紙廚師{n}號", "Foil Chef #{n}", "ホイルシェフ{n}号", "호일 셰프 {n}호", "Повар фольги №{n}", "Chef del papillote n.º {n}"],
                  des=["锡纸焖烤的高手。", "錫紙燜烤的高手。", "A master of foil baking.", "ホイル焼きの名人。", "호일구이의 달인.", "Мастер запекания в фольге.", "Un maestro del papillote."]),
    "锡纸服务员": dict(slug="tinfoilwaiter", type="服务员", tab="锡纸包厢区", guide="Guide08", gold=1000, work=3.4, carry=2,
                   belong=("锡纸包厢", lambda n: n),
                   names=["锡纸侍者{n}号", "錫紙侍者{n}號", "Foil Waiter #{n}", "ホイル係{n}号", "호일 룸 직원 {n}호", "Официант фольги №{n}", "Camarero del papillote n.º {n}"],
                   des=["照顾锡纸包厢的客人。", "照顧錫紙包廂的客人。", "Serves the foil grill rooms.", "ホイル個室を担当。", "호일 룸 손님을 챙겨요.", "Обслуживает залы с фольгой.", "Atiende los salones del papillote."]),
    "调酒师": dict(slug="bartender", type="调酒师", tab="锡纸包厢区", guide="Guide08", gold=1500, work=5.0, carry=2,
                belong=("调酒桌", lambda n: 1),
                names=["调酒师{n}号", "調酒師{n}號", "Bartender #{n}", "バーテンダー{n}号", "바텐더 {n}호", "Бармен №{n}", "Barman n.º {n}"],
                des=["吧台后的调酒达人。", "吧台後的調酒達人。", "The cocktail wizard behind the bar.", "バーの腕利きバーテンダー。", "바 뒤의 칵테일 마법사.", "Волшебник коктейлей за стойкой.", "El mago de los cócteles."]),
    "配菜员": dict(slug="prepcook", type="厨师", tab="海产包厢区", guide="Guide09", gold=3000, work=6.0, carry=2,
                belong=("海产处理台", lambda n: n),
                names=["海鲜帮厨{n}号", "海鮮幫廚{n}號", "Seafood Prep #{n}", "海鮮下ごしらえ係{n}号", "해산물 보조 {n}호", "Помощник повара №{n}", "Pinche de marisco n.º {n}"],
                des=["从鱼池捞海鲜并处理干净。", "從魚池撈海鮮並處理乾淨。", "Nets seafood from the tank and preps it.", "いけすから海鮮をすくって下処理。", "수조에서 해산물을 건져 손질해요.", "Ловит и разделывает морепродукты.", "Saca marisco del vivero y lo prepara."]),
    "海产厨师": dict(slug="seafoodchef", type="厨师", tab="海产包厢区", guide="Guide09", gold=3500, work=9.0, carry=2,
                  belong=("海产烤架", lambda n: min(n, 2)),
                  names=["海鲜大厨{n}号", "海鮮大廚{n}號", "Seafood Chef #{n}", "海鮮シェフ{n}号", "해산물 셰프 {n}호", "Шеф морепродуктов №{n}", "Chef de marisco n.º {n}"],
                  des=["把海鲜烤得恰到好处。", "把海鮮烤得恰到好處。", "Grills seafood just right.", "海鮮を絶妙に焼き上げる。", "해산물을 딱 알맞게 구워요.", "Жарит морепродукты как надо.", "Asa el marisco en su punto."]),
    "海产服务员": dict(slug="seafoodwaiter", type="服务员", tab="海产包厢区", guide="Guide09", gold=3000, work=3.2, carry=3,
                   belong=("海产两人桌", lambda n: n),
                   names=["海景侍者{n}号", "海景侍者{n}號", "Seaview Waiter #{n}", "海辺のウェイター{n}号", "바다 홀 직원 {n}호", "Официант у моря №{n}", "Camarero del mar n.º {n}"],
                   des=["在海景座位间穿梭上菜。", "在海景座位間穿梭上菜。", "Weaves between the seaview tables.", "海辺の席を回って配膳。", "바다 전망석 사이를 누비며 서빙해요.", "Снуёт между столиками у моря.", "Sirve entre las mesas junto al mar."]),
}

PLAYER = dict(
    name=["小老板", "小老闆", "Young Boss", "若店長", "꼬마 사장", "Юный хозяин", "Jefe novato"],
    des=["亲自上阵的烧烤店老板。", "親自上陣的燒烤店老闆。", "The owner who grills in person.", "自ら腕をふるう店長。", "직접 굽는 가게 사장님.", "Хозяин, что сам стоит у гриля.", "El dueño que asa en persona."],
)

# NpcID name -> (template slug, Sex name, move speed)
NPCS = {
    "玩家01": ("player01", "Male", 1.0),
    "男客人01": ("man01", "Male", 1.0), "小孩01": ("kid01", "Male", 1.15), "中性01": ("neutral01", "None", 1.0),
    "女客人01": ("woman01", "Female", 1.0), "小女孩01": ("girl01", "Female", 1.15), "男客人02": ("man02", "Male", 1.05),
    "男客人03": ("man03", "Male", 0.95), "女客人02": ("woman02", "Female", 1.0), "女客人03": ("woman03", "Female", 1.05),
    "女客人04": ("woman04", "Female", 0.95), "男客人04": ("man04", "Male", 1.0), "男客人05": ("man05", "Male", 1.1),
    "男客人06": ("man06", "Male", 0.9), "男客人07": ("man07", "Male", 1.0), "男客人08": ("man08", "Male", 1.05),
    "旅游团长01": ("tourleader01", "Male", 1.0), "旅游团团员01": ("tourist01", "Female", 0.95),
    "旅游团团员02": ("tourist02", "Male", 0.95), "旅游团团员03": ("tourist03", "Female", 0.95),
    "旅游团团员04": ("tourist04", "Male", 0.95), "旅游团团员05": ("tourist05", "Female", 0.95),
    "三口之家父亲01": ("familyfather01", "Male", 1.0), "三口之家母亲02": ("familymother02", "Female", 1.0),
    "三口之家小孩03": ("familykid03", "Male", 1.1), "情侣男01": ("couplemale01", "Male", 1.0),
    "情侣女02": ("couplefemale02", "Female", 1.0),
}

SINGLES = ["男客人01", "女客人01", "男客人02", "男客人03", "女客人02", "女客人03", "女客人04", "男客人04",
           "男客人05", "男客人06", "男客人07", "男客人08", "中性01"]
TOUR = ["旅游团长01", "旅游团团员01", "旅游团团员02", "旅游团团员03", "旅游团团员04", "旅游团团员05"]
FAMILY = ["三口之家父亲01", "三口之家母亲02", "三口之家小孩03"]
COUPLE = ["情侣男01", "情侣女02"]

# NpcGroupID name -> compositions (member NpcID names in member order). Sizes never exceed the
# chairs of the tables that use the kind: a group is seated one member per chair.
NPC_GROUPS = {
    "onepeople": [[n] for n in SINGLES],
    "twopeople": [COUPLE, ["男客人03", "女客人02"], ["女客人03", "女客人04"], ["男客人04", "男客人05"],
                  ["男客人06", "小孩01"], ["女客人01", "小女孩01"], ["男客人07", "男客人08"]],
    "threepoeple": [FAMILY, ["男客人02", "女客人03", "小孩01"], ["女客人01", "女客人04", "小女孩01"],
                    ["男客人05", "男客人06", "中性01"]],
    "fourpeople": [FAMILY + ["男客人01"], COUPLE + ["男客人03", "女客人02"], ["男客人04", "男客人05", "男客人07", "男客人08"],
                   ["女客人01", "女客人02", "女客人03", "女客人04"], ["男客人02", "女客人01", "小孩01", "小女孩01"]],
    "guide": [["男客人01"]],
    "fivepeople": [FAMILY + COUPLE, ["男客人01", "男客人02", "女客人02", "女客人03", "中性01"]],
    "sixpeople": [TOUR, FAMILY + ["男客人04", "女客人04", "小女孩01"], COUPLE + ["男客人05", "女客人01", "男客人06", "女客人03"]],
    "tenpeople": [TOUR + ["男客人01", "女客人01", "男客人02", "女客人02"], TOUR[:4] + FAMILY + ["男客人07", "女客人03", "中性01"]],
}

# EmojiID name -> NpcGroupID of the group the character comes in
EMOJI_GROUP = {n: "twopeople" for n in COUPLE} | {n: "sixpeople" for n in TOUR} | {n: "threepoeple" for n in FAMILY}
