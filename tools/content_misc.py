"""Grilling customers, talents, daily tasks, visitor names and the task text templates.
Every text list holds seven languages: simplified Chinese, traditional Chinese, English,
Japanese, Korean, Russian, Spanish."""

# ---- grilling mini-game ---------------------------------------------------------------
# Customer templates and the line each kind greets the player with.
BBQ_GUESTS = {
    "jichenan_bbq": ["骑了一路车，饿坏了！", "騎了一路車，餓壞了！", "Rode all the way here, I'm starving!", "ずっとバイクで来たから腹ぺこだ！", "오토바이 타고 오느라 배고파 죽겠어!", "Ехал всю дорогу, умираю с голоду!", "¡He venido en moto, me muero de hambre!"],
    "jietougeshou_bbq": ["唱完一首，来串烤串润润嗓。", "唱完一首，來串烤串潤潤嗓。", "One song done, time for a skewer.", "一曲歌ったら串で一息。", "한 곡 뽑았으니 꼬치 하나 먹어야지.", "Спел песню — пора перекусить.", "Una canción y ahora una brocheta."],
    "jirounan_bbq": ["练完腿，我要补蛋白质！", "練完腿，我要補蛋白質！", "Leg day's done. I need protein!", "脚トレ終わり、タンパク質をくれ！", "하체 운동 끝, 단백질이 필요해!", "Ноги прокачал, нужен белок!", "Día de pierna hecho. ¡Necesito proteína!"],
    "liugounvhai_bbq": ["狗狗在等我，快一点哦。", "狗狗在等我，快一點哦。", "My puppy is waiting, be quick please.", "ワンちゃんが待ってるの、急いでね。", "강아지가 기다려요, 빨리요.", "Меня ждёт щенок, побыстрее, пожалуйста.", "Mi perrito me espera, date prisa."],
    "meishijia_bbq": ["让我尝尝你的真本事。", "讓我嚐嚐你的真本事。", "Let me taste what you can really do.", "君の実力を味わわせてもらおう。", "네 진짜 실력을 맛보겠어.", "Покажи, на что ты способен.", "Veamos lo que sabes hacer."],
}
BBQ_REPLY = ["马上就好，请稍等！", "馬上就好，請稍等！", "Coming right up!", "すぐにできます！", "금방 나와요!", "Сейчас будет!", "¡Enseguida!"]

# Verdict keys and their texts.
VERDICTS = {
    "好评": ["好评", "好評", "Delicious!", "おいしい！", "최고예요!", "Восхитительно!", "¡Delicioso!"],
    "中评": ["中评", "中評", "Not bad", "まあまあ", "그럭저럭", "Неплохо", "No está mal"],
    "差评": ["差评", "差評", "Awful", "まずい", "별로예요", "Ужасно", "Horrible"],
}

# (template, wish text[7], liked BBQKey names, refused BBQKey names)
BBQ_CUSTOMERS = [
    ("jichenan_bbq", ["来串纯肉的，要全熟！", "來串純肉的，要全熟！", "All meat, fully cooked!", "肉だけで、しっかり焼いて！", "고기만, 완전히 익혀서!", "Только мясо, хорошо прожарь!", "¡Solo carne, bien hecha!"], ["牛肉", "一口肠", "熟度正常"], ["黄瓜"]),
    ("jietougeshou_bbq", ["嗓子要紧，一点辣都不要。", "嗓子要緊，一點辣都不要。", "No chilli at all, I need my voice.", "喉が大事、辛いのはなし。", "목 관리 중이라 안 맵게.", "Без перца, мне петь.", "Nada de chile, cuido la voz."], ["辣椒粉没有", "熟度正常"], ["辣椒粉正常"]),
    ("jirounan_bbq", ["牛肉虾仁，高蛋白！", "牛肉蝦仁，高蛋白！", "Beef and shrimp, high protein!", "牛肉とエビ、高タンパクで！", "소고기랑 새우, 고단백으로!", "Говядина и креветки, больше белка!", "Ternera y gambas, ¡proteína!"], ["牛肉", "虾仁", "烧烤酱少量"], ["烧烤酱大量"]),
    ("liugounvhai_bbq", ["我吃素，给我蔬菜串。", "我吃素，給我蔬菜串。", "I'm vegetarian, veggie skewer please.", "ベジタリアンなの、野菜串で。", "채식해요, 채소 꼬치로요.", "Я вегетарианка, овощной, пожалуйста.", "Soy vegetariana, una de verduras."], ["香菇", "玉米", "豆角"], ["牛肉", "一口肠", "虾仁"]),
    ("meishijia_bbq", ["荤素搭配，七分熟最好。", "葷素搭配，七分熟最好。", "Mix meat and veg, medium is best.", "肉と野菜を合わせて、ミディアムで。", "고기와 채소를 섞어서 미디엄으로.", "Мясо с овощами, средней прожарки.", "Carne y verdura, al punto."], ["荤素搭配", "熟度7分熟", "烧烤酱正常"], []),
    ("jichenan_bbq", ["多刷点酱，重口味！", "多刷點醬，重口味！", "Lots of sauce, bold flavour!", "タレたっぷり、濃い味で！", "소스 듬뿍, 진하게!", "Побольше соуса, ярко!", "¡Mucha salsa, sabor fuerte!"], ["烧烤酱大量", "一口肠"], ["烧烤酱没有"]),
    ("jietougeshou_bbq", ["来点脆的，藕片和玉米。", "來點脆的，藕片和玉米。", "Something crunchy: lotus and corn.", "シャキシャキ系で、レンコンととうもろこし。", "아삭한 걸로, 연근이랑 옥수수.", "Что-то хрустящее: лотос и кукуруза.", "Algo crujiente: loto y maíz."], ["藕片", "玉米", "熟度正常"], []),
    ("jirounan_bbq", ["四串全是肉，一根菜都不要。", "四串全是肉，一根菜都不要。", "Four pieces of meat, no veggies.", "全部肉で、野菜はいらない。", "네 개 다 고기, 채소는 빼고.", "Четыре куска мяса, без овощей.", "Cuatro de carne, nada de verdura."], ["牛肉", "牛肉", "一口肠", "虾仁"], ["黄瓜", "香菇"]),
    ("liugounvhai_bbq", ["微微辣就好，别太焦。", "微微辣就好，別太焦。", "Just a little chilli, not too charred.", "ちょっとだけ辛く、焦がさないで。", "살짝 맵게, 너무 태우지 말고요.", "Чуть-чуть перца и не пережарь.", "Un poco de chile, no muy tostada."], ["辣椒粉少量", "熟度正常"], ["熟度有点焦"]),
    ("meishijia_bbq", ["我要吃烤得微焦的香味。", "我要吃烤得微焦的香味。", "I want that slightly charred aroma.", "少し焦げた香ばしさが欲しい。", "살짝 그을린 향이 좋아요.", "Хочу лёгкий аромат дымка.", "Quiero ese toque tostado."], ["熟度有点焦", "荤素搭配"], ["熟度7分熟"]),
    ("jichenan_bbq", ["香菇豆角，再来点辣。", "香菇豆角，再來點辣。", "Shiitake and beans, a bit spicy.", "しいたけといんげん、ちょい辛で。", "표고버섯이랑 껍질콩, 좀 맵게.", "Шиитаке и фасоль, поострее.", "Shiitake y judías, algo picante."], ["香菇", "豆角", "辣椒粉正常"], []),
    ("jietougeshou_bbq", ["清淡一点，少酱少辣。", "清淡一點，少醬少辣。", "Light please, little sauce, little chilli.", "あっさりめで、タレも辛さも控えめ。", "담백하게, 소스도 매운맛도 조금만.", "Полегче: мало соуса и перца.", "Suave, poca salsa y poco chile."], ["烧烤酱少量", "辣椒粉少量"], ["烧烤酱大量"]),
    ("jirounan_bbq", ["一口肠最带劲，要正常辣。", "一口腸最帶勁，要正常辣。", "Bite-size sausage, normal spice.", "ひと口ソーセージで普通の辛さ。", "한입 소시지, 보통 맵기로.", "Мини-колбаски, средне остро.", "Salchichitas, picante normal."], ["一口肠", "一口肠", "辣椒粉正常"], ["辣椒粉没有"]),
    ("liugounvhai_bbq", ["要有黄瓜，清爽一点。", "要有黃瓜，清爽一點。", "With cucumber, nice and fresh.", "きゅうり入りでさっぱりと。", "오이 넣어서 상큼하게요.", "С огурцом, посвежее.", "Con pepino, bien fresca."], ["黄瓜", "熟度7分熟"], ["烧烤酱大量"]),
    ("meishijia_bbq", ["考考你：虾仁、香菇、藕片、玉米。", "考考你：蝦仁、香菇、藕片、玉米。", "A test: shrimp, shiitake, lotus, corn.", "試験よ：エビ、しいたけ、レンコン、とうもろこし。", "시험이야: 새우, 표고, 연근, 옥수수.", "Испытание: креветки, шиитаке, лотос, кукуруза.", "Un examen: gamba, shiitake, loto, maíz."], ["虾仁", "香菇", "藕片", "玉米"], []),
    ("jichenan_bbq", ["不要酱，原汁原味。", "不要醬，原汁原味。", "No sauce, just the natural taste.", "タレなしで素材の味を。", "소스 없이 본연의 맛으로.", "Без соуса, натуральный вкус.", "Sin salsa, el sabor natural."], ["烧烤酱没有", "牛肉"], ["烧烤酱正常"]),
    ("jietougeshou_bbq", ["玉米玉米，我最爱玉米！", "玉米玉米，我最愛玉米！", "Corn, corn, I love corn!", "とうもろこし大好き！", "옥수수, 옥수수, 옥수수가 최고!", "Кукуруза, я обожаю кукурузу!", "¡Maíz, maíz, me encanta el maíz!"], ["玉米", "玉米"], ["熟度有点焦"]),
    ("jirounan_bbq", ["牛肉配豆角，多刷酱。", "牛肉配豆角，多刷醬。", "Beef with beans, extra sauce.", "牛肉といんげん、タレ多め。", "소고기에 껍질콩, 소스 많이.", "Говядина с фасолью, побольше соуса.", "Ternera con judías y mucha salsa."], ["牛肉", "豆角", "烧烤酱大量"], []),
    ("liugounvhai_bbq", ["不要太熟，七分就好。", "不要太熟，七分就好。", "Not too done, medium is fine.", "焼きすぎないで、ミディアムで。", "너무 익히지 말고 미디엄으로.", "Не пережаривай, средней прожарки.", "No muy hecha, al punto está bien."], ["熟度7分熟", "香菇"], ["熟度正常"]),
    ("meishijia_bbq", ["酱料正常，辣度正常，火候正好。", "醬料正常，辣度正常，火候正好。", "Normal sauce, normal chilli, cooked just right.", "タレも辛さも普通、焼き加減はちょうどよく。", "소스 보통, 맵기 보통, 딱 알맞게.", "Обычный соус, перец и прожарка.", "Salsa y chile normales, en su punto."], ["烧烤酱正常", "辣椒粉正常", "熟度正常"], []),
    ("jichenan_bbq", ["虾仁一口肠，海陆双拼！", "蝦仁一口腸，海陸雙拼！", "Shrimp and sausage, surf and turf!", "エビとソーセージ、海と陸の競演！", "새우랑 소시지, 바다와 육지!", "Креветки и колбаски — море и суша!", "¡Gamba y salchicha, mar y montaña!"], ["虾仁", "一口肠"], ["豆角"]),
    ("jietougeshou_bbq", ["藕片香菇，素一点。", "藕片香菇，素一點。", "Lotus and shiitake, keep it veggie.", "レンコンとしいたけで野菜多めに。", "연근이랑 표고, 채소로.", "Лотос и шиитаке, без мяса.", "Loto y shiitake, vegetal."], ["藕片", "香菇"], ["牛肉"]),
    ("jirounan_bbq", ["辣一点才够劲！", "辣一點才夠勁！", "Spicy is the only way!", "辛くなきゃ物足りない！", "매워야 제맛이지!", "Только остро!", "¡Picante o nada!"], ["辣椒粉正常", "荤素搭配"], ["辣椒粉没有"]),
    ("liugounvhai_bbq", ["黄瓜玉米，甜甜的。", "黃瓜玉米，甜甜的。", "Cucumber and corn, sweet and mild.", "きゅうりととうもろこし、甘めで。", "오이랑 옥수수, 달달하게.", "Огурец и кукуруза, сладко.", "Pepino y maíz, dulce y suave."], ["黄瓜", "玉米", "辣椒粉没有"], ["辣椒粉正常"]),
    ("meishijia_bbq", ["最后的考验：荤素搭配，少酱微辣，全熟。", "最後的考驗：葷素搭配，少醬微辣，全熟。", "Final test: mixed, light sauce, mild chilli, well done.", "最終試験：肉と野菜、タレ少なめ、ちょい辛、よく焼いて。", "마지막 시험: 섞어서, 소스 조금, 살짝 맵게, 완전히.", "Финал: мясо с овощами, мало соуса, чуть остро, прожарено.", "Prueba final: mixta, poca salsa, algo de chile, bien hecha."], ["荤素搭配", "烧烤酱少量", "辣椒粉少量", "熟度正常"], ["熟度7分熟"]),
]
assert len(BBQ_CUSTOMERS) == 25

# ---- talents (LevelUpSystemID Index_1 .. Index_12, Type = ring cell) --------------------
# (icon, name[7], description with X (percent) and Y (minutes)[7], buff tooltip[7], target foods,
#  value in percent, seconds, room that must be open or "null")
TALENTS = [
    ("img_talent_kebab", ["烤串热卖", "烤串熱賣", "Skewer Rush", "串焼き大人気", "꼬치 대박", "Шашлычный ажиотаж", "Fiebre de brochetas"],
     ["招牌烤串售价提升X%，持续Y分钟。", "招牌烤串售價提升X%，持續Y分鐘。", "Signature skewers sell for X% more for Y minutes.", "看板串の売値がY分間X%アップ。", "대표 꼬치 가격이 Y분 동안 X% 올라요.", "Фирменные шашлычки дороже на X% на Y мин.", "Las brochetas estrella valen un X% más durante Y min."],
     ["招牌烤串售价提升", "招牌烤串售價提升", "Signature skewers sell for more", "看板串の売値アップ", "대표 꼬치 가격 상승", "Фирменные шашлычки дороже", "Brochetas estrella más caras"],
     ["烤香肠", "烤玉米", "羊肉串", "烤豆角", "烤鱿鱼", "培根卷金针菇", "烤娃娃菜", "烤藕片"], 30, 300, "null"),
    ("img_talent_snack", ["小吃飘香", "小吃飄香", "Snack Time", "おやつタイム", "간식 타임", "Время закусок", "Hora del picoteo"],
     ["堂食小吃售价提升X%，持续Y分钟。", "堂食小吃售價提升X%，持續Y分鐘。", "Dine-in snacks sell for X% more for Y minutes.", "店内の軽食の売値がY分間X%アップ。", "매장 간식 가격이 Y분 동안 X% 올라요.", "Закуски в зале дороже на X% на Y мин.", "Los picoteos del comedor valen un X% más durante Y min."],
     ["堂食小吃售价提升", "堂食小吃售價提升", "Dine-in snacks sell for more", "店内の軽食の売値アップ", "매장 간식 가격 상승", "Закуски в зале дороже", "Picoteos más caros"],
     ["烤猪蹄", "炸年糕", "烤翅中", "烤鸡爪", "烤面筋", "烤五花", "烤蟹肉棒", "烤牛蛙", "烤韭菜", "烤土豆片", "三文鱼青瓜串", "丸子培根串", "菠萝肉串", "烤棉花糖", "虾仁番茄串", "鱼蛋", "鱼豆腐", "烤花菜", "香菇串", "烤猪肉串"], 30, 300, "堂食厨房1"),
    ("img_talent_roast", ["烤全席盛宴", "烤全席盛宴", "Roast Feast", "丸焼きの宴", "통구이 잔치", "Пир жаркого", "Festín de asados"],
     ["整只烤肉售价提升X%，持续Y分钟。", "整隻烤肉售價提升X%，持續Y分鐘。", "Whole roasts sell for X% more for Y minutes.", "丸焼きの売値がY分間X%アップ。", "통구이 가격이 Y분 동안 X% 올라요.", "Жаркое дороже на X% на Y мин.", "Los asados enteros valen un X% más durante Y min."],
     ["整只烤肉售价提升", "整隻烤肉售價提升", "Whole roasts sell for more", "丸焼きの売値アップ", "통구이 가격 상승", "Жаркое дороже", "Asados más caros"],
     ["烤乳猪", "烤鸭", "烤全羊"], 25, 300, "硬菜包厢区"),
    ("img_talent_tinfoil", ["锡纸飘香", "錫紙飄香", "Foil Fever", "ホイル焼きブーム", "호일 열풍", "Фольговая лихорадка", "Fiebre del papillote"],
     ["锡纸菜售价提升X%，持续Y分钟。", "錫紙菜售價提升X%，持續Y分鐘。", "Foil dishes sell for X% more for Y minutes.", "ホイル料理の売値がY分間X%アップ。", "호일 요리 가격이 Y분 동안 X% 올라요.", "Блюда в фольге дороже на X% на Y мин.", "El papillote vale un X% más durante Y min."],
     ["锡纸菜售价提升", "錫紙菜售價提升", "Foil dishes sell for more", "ホイル料理の売値アップ", "호일 요리 가격 상승", "Блюда в фольге дороже", "Papillote más caro"],
     ["花甲粉", "烤茄子", "锡纸蟹肉棒", "锡纸韭菜", "锡纸娃娃菜", "锡纸虾", "锡纸烤鱼", "锡纸鸭血", "猪脑花"], 25, 300, "锡纸包厢区"),
    ("img_talent_seafood", ["海鲜大丰收", "海鮮大豐收", "Sea Harvest", "海の大漁", "해산물 대풍", "Морской улов", "Gran pesca"],
     ["海鲜售价提升X%，持续Y分钟。", "海鮮售價提升X%，持續Y分鐘。", "Seafood sells for X% more for Y minutes.", "海鮮の売値がY分間X%アップ。", "해산물 가격이 Y분 동안 X% 올라요.", "Морепродукты дороже на X% на Y мин.", "El marisco vale un X% más durante Y min."],
     ["海鲜售价提升", "海鮮售價提升", "Seafood sells for more", "海鮮の売値アップ", "해산물 가격 상승", "Морепродукты дороже", "Marisco más caro"],
     ["烤生蚝", "烤海胆", "烤鱼", "烤螃蟹", "烤龙虾"], 20, 300, "海产包厢区"),
    ("img_talent_drink", ["畅饮时光", "暢飲時光", "Happy Hour", "ハッピーアワー", "해피 아워", "Счастливый час", "Hora feliz"],
     ["饮品售价提升X%，持续Y分钟。", "飲品售價提升X%，持續Y分鐘。", "Drinks sell for X% more for Y minutes.", "ドリンクの売値がY分間X%アップ。", "음료 가격이 Y분 동안 X% 올라요.", "Напитки дороже на X% на Y мин.", "Las bebidas valen un X% más durante Y min."],
     ["饮品售价提升", "飲品售價提升", "Drinks sell for more", "ドリンクの売値アップ", "음료 가격 상승", "Напитки дороже", "Bebidas más caras"],
     [], 50, 300, "饮料区"),
    ("img_talent_money", ["财源滚滚", "財源滾滾", "Money Rain", "商売繁盛", "돈벼락", "Денежный дождь", "Lluvia de dinero"],
     ["所有收入提升X%，持续Y分钟。", "所有收入提升X%，持續Y分鐘。", "All income rises by X% for Y minutes.", "すべての収入がY分間X%アップ。", "모든 수입이 Y분 동안 X% 올라요.", "Весь доход выше на X% на Y мин.", "Todos los ingresos suben un X% durante Y min."],
     ["所有收入提升", "所有收入提升", "All income rises", "すべての収入アップ", "모든 수입 상승", "Весь доход выше", "Más ingresos"],
     [], 20, 300, "null"),
    ("img_talent_move", ["健步如飞", "健步如飛", "Fleet Feet", "韋駄天", "날쌘 발걸음", "Быстрые ноги", "Pies ligeros"],
     ["移动速度提升X%，持续Y分钟。", "移動速度提升X%，持續Y分鐘。", "Move X% faster for Y minutes.", "移動速度がY分間X%アップ。", "이동 속도가 Y분 동안 X% 올라요.", "Скорость бега выше на X% на Y мин.", "Te mueves un X% más rápido durante Y min."],
     ["移动速度提升", "移動速度提升", "Faster movement", "移動速度アップ", "이동 속도 상승", "Быстрее бег", "Más velocidad"],
     [], 30, 180, "null"),
    ("img_talent_work", ["手脚麻利", "手腳麻利", "Quick Hands", "手際よし", "빠른 손놀림", "Ловкие руки", "Manos rápidas"],
     ["工作效率提升X%，持续Y分钟。", "工作效率提升X%，持續Y分鐘。", "Work X% faster for Y minutes.", "作業効率がY分間X%アップ。", "작업 효율이 Y분 동안 X% 올라요.", "Работа быстрее на X% на Y мин.", "Trabajas un X% más rápido durante Y min."],
     ["工作效率提升", "工作效率提升", "Faster work", "作業効率アップ", "작업 효율 상승", "Быстрее работа", "Trabajo más rápido"],
     [], 30, 180, "null"),
    ("img_talent_point", ["天赋点", "天賦點", "Talent Points", "才能ポイント", "재능 포인트", "Очки талантов", "Puntos de talento"],
     ["立即获得3个天赋点。", "立即獲得3個天賦點。", "Get 3 talent points at once.", "すぐに才能ポイントを3獲得。", "재능 포인트 3개를 바로 받아요.", "Сразу 3 очка талантов.", "Consigue 3 puntos de talento al instante."],
     ["获得天赋点", "獲得天賦點", "Talent points", "才能ポイント獲得", "재능 포인트 획득", "Очки талантов", "Puntos de talento"],
     [], 0, 0, "null"),
    ("img_talent_clean", ["窗明几净", "窗明几淨", "Spotless", "ピカピカ", "반짝반짝", "Чистота", "Impecable"],
     ["清洁速度提升X%，持续Y分钟。", "清潔速度提升X%，持續Y分鐘。", "Clean X% faster for Y minutes.", "掃除速度がY分間X%アップ。", "청소 속도가 Y분 동안 X% 올라요.", "Уборка быстрее на X% на Y мин.", "Limpias un X% más rápido durante Y min."],
     ["清洁速度提升", "清潔速度提升", "Faster cleaning", "掃除速度アップ", "청소 속도 상승", "Быстрее уборка", "Limpieza más rápida"],
     [], 50, 180, "null"),
    ("img_talent_point2", ["幸运天赋", "幸運天賦", "Lucky Points", "幸運の才能", "행운의 재능", "Удачные очки", "Puntos de la suerte"],
     ["幸运！立即获得3个天赋点。", "幸運！立即獲得3個天賦點。", "Lucky! Get 3 talent points at once.", "ラッキー！才能ポイントを3獲得。", "행운! 재능 포인트 3개를 바로 받아요.", "Удача! Сразу 3 очка талантов.", "¡Suerte! 3 puntos de talento al instante."],
     ["获得天赋点", "獲得天賦點", "Talent points", "才能ポイント獲得", "재능 포인트 획득", "Очки талантов", "Puntos de talento"],
     [], 0, 0, "null"),
]
assert len(TALENTS) == 12

# ---- daily tasks (daily_1 .. daily_12) ---------------------------------------------------
# (type, need, exp, reward, preconditions [(type, targetID, count)], text with X [7])
# 1-9 draw pool, 10 and 11 given every day, 12 the chest for all five.
DAILIES = [
    (2, 20, 20, 15, [], ["清理X张餐桌", "清理X張餐桌", "Clean X tables", "テーブルをX回片付ける", "테이블 X개 치우기", "Убрать X столов", "Limpia X mesas"]),
    (3, 2, 25, 20, [(1, "外卖出餐区", 0)], ["送X趟外卖", "送X趟外賣", "Make X delivery runs", "デリバリーにX回行く", "배달 X번 하기", "Съездить с доставкой X раз", "Haz X repartos"]),
    (4, 40, 20, 15, [], ["烤X次烤串", "烤X次烤串", "Grill skewers X times", "串をX回焼く", "꼬치 X번 굽기", "Пожарить шашлычки X раз", "Asa brochetas X veces"]),
    (5, 10, 25, 20, [(1, "硬菜包厢区", 0)], ["烤X次整只烤肉", "烤X次整隻烤肉", "Roast X whole roasts", "丸焼きをX回焼く", "통구이 X번 굽기", "Запечь X туш", "Asa X piezas enteras"]),
    (6, 15, 25, 20, [(1, "锡纸包厢区", 0)], ["做X份锡纸菜", "做X份錫紙菜", "Bake X foil dishes", "ホイル料理をX回作る", "호일 요리 X개 만들기", "Приготовить X блюд в фольге", "Prepara X papillotes"]),
    (7, 15, 30, 25, [(1, "海产包厢区", 0)], ["烤X份海鲜", "烤X份海鮮", "Grill X seafood dishes", "海鮮をX回焼く", "해산물 X개 굽기", "Пожарить X морепродуктов", "Asa X mariscos"]),
    (8, 2, 30, 25, [(1, "小游戏烤架", 0)], ["完成X次烤串挑战", "完成X次烤串挑戰", "Finish X skewer challenges", "串焼きチャレンジをX回クリア", "꼬치 챌린지 X번 완료", "Пройти X шашлычных вызовов", "Completa X retos de brochetas"]),
    (9, 3, 20, 15, [], ["升级X次菜品", "升級X次菜品", "Upgrade dishes X times", "料理をX回強化する", "요리 X번 강화하기", "Улучшить блюда X раз", "Mejora platos X veces"]),
    (4, 80, 35, 30, [(2, "", 10)], ["烤X次烤串（大单）", "烤X次烤串（大單）", "Grill skewers X times (big order)", "串をX回焼く（大口）", "꼬치 X번 굽기 (대량)", "Пожарить шашлычки X раз (большой заказ)", "Asa brochetas X veces (pedido grande)"]),
    (10, 1, 15, 5, [], ["转X次天赋转盘", "轉X次天賦轉盤", "Spin the talent wheel X times", "才能ルーレットをX回回す", "재능 룰렛 X번 돌리기", "Крутнуть колесо талантов X раз", "Gira la ruleta de talentos X veces"]),
    (1, 30, 20, 20, [], ["接待X次点单", "接待X次點單", "Take X orders", "注文をX回受ける", "주문 X번 받기", "Принять X заказов", "Toma X pedidos"]),
    (12, 5, 50, 30, [], ["完成X个每日任务", "完成X個每日任務", "Finish X daily tasks", "デイリータスクをX個達成", "일일 임무 X개 완료", "Выполнить X ежедневных заданий", "Completa X tareas diarias"]),
]
assert len(DAILIES) == 12

# ---- visitors of room events (main task type 12), by RoomEventType number -----------------
VISITORS = {
    0: ["失主", "失主", "the Wallet Owner", "落とし主", "지갑 주인", "владельца кошелька", "el dueño de la cartera"],
    1: ["老摊贩", "老攤販", "the Old Pedlar", "老いた行商人", "늙은 행상", "старого торговца", "el viejo buhonero"],
    2: ["流浪猫", "流浪貓", "the Stray Cat", "野良猫", "길고양이", "бездомного кота", "el gato callejero"],
    7: ["美食家", "美食家", "the Food Critic", "美食家", "미식가", "гурмана", "el crítico gastronómico"],
    8: ["白珍珠厨师", "白珍珠廚師", "Chef Pearl", "白真珠シェフ", "백진주 셰프", "шефа Жемчужину", "la chef Perla"],
    13: ["海鲜博主", "海鮮部落客", "the Seafood Vlogger", "海鮮ブロガー", "해산물 블로거", "блогера-морепродуктника", "el vlogger del marisco"],
}

# ---- main task texts by type: X = NeedCount, Y = NeedLevel, {n} = a display name --------------
TASK_TEXT = {
    1: ["建造{n}", "建造{n}", "Build the {n}", "{n}を建てる", "{n} 짓기", "Построить: {n}", "Construye: {n}"],
    2: ["添置X个{n}", "添置X個{n}", "Set up X × {n}", "{n}をX個設置", "{n} X개 설치", "Установить {n}: X шт.", "Instala X × {n}"],
    3: ["完成X份外带订单", "完成X份外帶訂單", "Complete X takeaway orders", "テイクアウト注文をX件こなす", "포장 주문 X건 완료", "Выполнить X заказов навынос", "Completa X pedidos para llevar"],
    4: ["完成X份双人桌订单", "完成X份雙人桌訂單", "Serve X orders at tables for two", "二人席の注文をX件こなす", "2인석 주문 X건 완료", "Обслужить X заказов за столиками на двоих", "Sirve X pedidos en mesas para dos"],
    5: ["雇佣X名{n}", "雇用X名{n}", "Hire X × {n}", "{n}をX人雇う", "{n} X명 고용", "Нанять: {n} (X)", "Contrata X × {n}"],
    6: ["解锁新菜{n}", "解鎖新菜{n}", "Unlock the dish {n}", "新メニュー{n}を解放", "새 메뉴 {n} 해금", "Открыть блюдо: {n}", "Desbloquea el plato: {n}"],
    7: ["收集X元钞票", "收集X元鈔票", "Collect X in cash", "お代をX集める", "돈 X 모으기", "Собрать X наличными", "Recoge X en efectivo"],
    8: ["完成X份四人桌订单", "完成X份四人桌訂單", "Serve X orders at tables for four", "四人席の注文をX件こなす", "4인석 주문 X건 완료", "Обслужить X заказов за столами на четверых", "Sirve X pedidos en mesas para cuatro"],
    9: ["完成X份烤全席包厢订单", "完成X份烤全席包廂訂單", "Serve X roast banquet orders", "丸焼き個室の注文をX件こなす", "통구이 룸 주문 X건 완료", "Обслужить X банкетных заказов", "Sirve X pedidos de banquete"],
    10: ["完成X份锡纸烧包厢订单", "完成X份錫紙燒包廂訂單", "Serve X foil grill room orders", "ホイル焼き個室の注文をX件こなす", "호일구이 룸 주문 X건 완료", "Обслужить X заказов залов с фольгой", "Sirve X pedidos de salones al papillote"],
    11: ["共雇佣X名{n}", "共雇用X名{n}", "Have X {n}s on the team", "{n}をX人そろえる", "{n} X명 확보", "Собрать команду: {n} ×X", "Ten X × {n} en el equipo"],
    12: ["帮助{n}", "幫助{n}", "Help {n}", "{n}を助ける", "{n} 돕기", "Помочь: {n}", "Ayuda a {n}"],
    13: ["完成X份海鲜包厢订单", "完成X份海鮮包廂訂單", "Serve X seafood room orders", "海鮮個室の注文をX件こなす", "해산물 룸 주문 X건 완료", "Обслужить X заказов рыбных залов", "Sirve X pedidos de salones de marisco"],
    14: ["完成X份海景双人桌订单", "完成X份海景雙人桌訂單", "Serve X orders at seaview tables for two", "海辺の二人席の注文をX件こなす", "바다 2인석 주문 X건 완료", "Обслужить X заказов у моря (на двоих)", "Sirve X pedidos en mesas para dos del mar"],
    15: ["完成X份海景四人桌订单", "完成X份海景四人桌訂單", "Serve X orders at seaview tables for four", "海辺の四人席の注文をX件こなす", "바다 4인석 주문 X건 완료", "Обслужить X заказов у моря (на четверых)", "Sirve X pedidos en mesas para cuatro del mar"],
    16: ["完成X份海景大圆桌订单", "完成X份海景大圓桌訂單", "Serve X orders at seaview round tables", "海辺の大円卓の注文をX件こなす", "바다 원형 테이블 주문 X건 완료", "Обслужить X заказов за круглыми столами", "Sirve X pedidos en mesas redondas"],
    17: ["亲自接待X次点单", "親自接待X次點單", "Take X orders yourself", "自分で注文をX回受ける", "직접 주문 X번 받기", "Принять X заказов самому", "Toma X pedidos tú mismo"],
    18: ["亲自清理X张餐桌", "親自清理X張餐桌", "Clean X tables yourself", "自分でテーブルをX回片付ける", "직접 테이블 X개 치우기", "Убрать X столов самому", "Limpia X mesas tú mismo"],
    19: ["搬运X次补给", "搬運X次補給", "Carry supplies X times", "補給をX回運ぶ", "보급품 X번 나르기", "Перенести припасы X раз", "Lleva suministros X veces"],
    20: ["送X趟外卖", "送X趟外賣", "Make X delivery runs", "デリバリーにX回行く", "배달 X번 하기", "Съездить с доставкой X раз", "Haz X repartos"],
    21: ["在吧台递X杯酒", "在吧台遞X杯酒", "Serve X drinks at the bar", "バーでお酒をX杯出す", "바에서 술 X잔 내기", "Подать X напитков у стойки", "Sirve X bebidas en la barra"],
    22: ["亲手烤X次烤串", "親手烤X次烤串", "Grill skewers X times yourself", "自分で串をX回焼く", "직접 꼬치 X번 굽기", "Пожарить шашлычки X раз самому", "Asa brochetas X veces tú mismo"],
    23: ["亲手烤X次整只烤肉", "親手烤X次整隻烤肉", "Roast X whole roasts yourself", "自分で丸焼きをX回焼く", "직접 통구이 X번 굽기", "Запечь X туш самому", "Asa X piezas enteras tú mismo"],
    24: ["亲手做X份锡纸菜", "親手做X份錫紙菜", "Bake X foil dishes yourself", "自分でホイル料理をX回作る", "직접 호일 요리 X개 만들기", "Приготовить X блюд в фольге самому", "Prepara X papillotes tú mismo"],
    25: ["亲手烤X份海鲜", "親手烤X份海鮮", "Grill X seafood dishes yourself", "自分で海鮮をX回焼く", "직접 해산물 X개 굽기", "Пожарить X морепродуктов самому", "Asa X mariscos tú mismo"],
    26: ["学会{n}", "學會{n}", "Learn: {n}", "{n}を覚える", "{n} 배우기", "Освоить: {n}", "Aprende: {n}"],
    27: ["完成X次烤串挑战", "完成X次烤串挑戰", "Finish X skewer challenges", "串焼きチャレンジをX回クリア", "꼬치 챌린지 X번 완료", "Пройти X шашлычных вызовов", "Completa X retos de brochetas"],
    28: ["将X名员工升到Y级", "將X名員工升到Y級", "Raise X staff to level Y", "スタッフX人をレベルYにする", "직원 X명을 Y레벨로 올리기", "Поднять X сотрудников до уровня Y", "Sube X empleados al nivel Y"],
    29: ["将X道菜升到Y级", "將X道菜升到Y級", "Raise X dishes to level Y", "料理X品をレベルYにする", "요리 X개를 Y레벨로 올리기", "Поднять X блюд до уровня Y", "Sube X platos al nivel Y"],
    30: ["升到X级", "升到X級", "Reach level X", "レベルXに到達", "X레벨 달성", "Достичь уровня X", "Alcanza el nivel X"],
}

# Skills taught by guides that a task of type 26 names.
GUIDE_SKILLS = {
    "Guide11": ["烤串挑战", "烤串挑戰", "the Skewer Challenge", "串焼きチャレンジ", "꼬치 챌린지", "шашлычный вызов", "el reto de brochetas"],
    "Guide13": ["提示气泡", "提示氣泡", "event bubbles", "お知らせ吹き出し", "알림 말풍선", "подсказки-пузыри", "las burbujas de aviso"],
    "Guide16": ["菜品升级", "菜品升級", "dish upgrades", "料理の強化", "요리 강화", "улучшение блюд", "mejorar platos"],
}
