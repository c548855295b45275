"""Tutorial dialogues, dialog_1 .. dialog_47 in order: (guide number, speaker key, text in seven
languages: simplified Chinese, traditional Chinese, English, Japanese, Korean, Russian, Spanish).
"##" cuts a text into the parts that the dialogue panel types one after another."""

MENTOR = "老板娘"
PLAYER = "小老板"
SPEAKERS = {
    MENTOR: ("img_role_mentor", "img_dialog_left", ["老板娘", "老闆娘", "Auntie Mei", "女将", "사장님", "Тётушка Мэй", "Tía Mei"]),
    PLAYER: ("img_role_player", "img_dialog_right", None),  # name row comes from the player record
}

M, P = MENTOR, PLAYER
DIALOGS = [
    (1, M, ["欢迎来到夜市！这个小摊以后就交给你了。##先走两步试试吧。", "歡迎來到夜市！這個小攤以後就交給你了。##先走兩步試試吧。", "Welcome to the night market! This stall is yours now.##Try walking around first.", "夜市へようこそ！この屋台はあなたに任せるわ。##まずは歩いてみて。", "야시장에 온 걸 환영해! 이 노점은 이제 네 거야.##먼저 좀 걸어 봐.", "Добро пожаловать на ночной рынок! Теперь этот ларёк твой.##Для начала пройдись.", "¡Bienvenido al mercado nocturno! Este puesto ya es tuyo.##Prueba a caminar un poco."]),
    (1, P, ["好嘞！我一定把它做成最火的烧烤店。", "好嘞！我一定把它做成最火的燒烤店。", "Got it! I'll make it the hottest grill in town.", "任せて！街一番の焼き屋にするよ。", "좋아요! 최고로 잘나가는 꼬치집으로 만들게요.", "Договорились! Сделаю лучший гриль в городе.", "¡Hecho! La convertiré en la mejor parrilla."]),
    (1, M, ["有客人来点单了，站到点单台前接单。", "有客人來點單了，站到點單台前接單。", "A guest is here. Stand at the order desk to take the order.", "お客さんが来たわ。注文台で注文を受けて。", "손님이 왔어. 주문대에 서서 주문을 받아.", "Пришёл гость. Встань у кассы и прими заказ.", "Ha llegado un cliente. Ponte en la caja para tomar el pedido."]),
    (1, M, ["去食材台拿生串，再放到烤架上烤熟。", "去食材台拿生串，再放到烤架上烤熟。", "Take raw skewers from the ingredient table and grill them.", "食材台で生の串を取って焼き台で焼いて。", "재료대에서 생꼬치를 가져와 그릴에 구워.", "Возьми сырые шашлычки и пожарь на мангале.", "Coge brochetas crudas y ásalas en la parrilla."]),
    (1, M, ["烤好了就交给客人，别忘了收钱！", "烤好了就交給客人，別忘了收錢！", "Hand them over when they're done, and don't forget the money!", "焼けたら渡して、お代も忘れずに！", "다 구우면 건네고, 돈 받는 거 잊지 마!", "Отдай гостю, когда готово, и не забудь деньги!", "Entrégalas cuando estén listas, ¡y cobra!"]),
    (1, M, ["赚到的钱可以解锁新菜品。##看看任务栏，跟着任务走就对了。", "賺到的錢可以解鎖新菜品。##看看任務欄，跟著任務走就對了。", "Money unlocks new dishes.##Check the task bar and follow the tasks.", "稼いだお金で新メニューを解放できるわ。##タスクを見て進めてね。", "번 돈으로 새 메뉴를 열 수 있어.##임무를 보고 따라가면 돼.", "На деньги открываются новые блюда.##Следи за заданиями.", "El dinero desbloquea platos nuevos.##Sigue las tareas de la barra."]),
    (2, M, ["外卖单来了！把烤好的串装进打包盒。", "外賣單來了！把烤好的串裝進打包盒。", "Delivery orders! Pack the cooked skewers into boxes.", "デリバリー注文よ！焼けた串を容器に詰めて。", "배달 주문이야! 다 구운 꼬치를 용기에 담아.", "Заказы на доставку! Упакуй готовые шашлычки.", "¡Pedidos a domicilio! Empaqueta las brochetas."]),
    (2, M, ["打包好后骑上摩托，把外卖送到海岛上。", "打包好後騎上摩托，把外賣送到海島上。", "Then hop on the motorbike and ride them to the islands.", "包んだらバイクで島まで届けて。", "포장하면 오토바이를 타고 섬으로 배달해.", "Потом садись на мотоцикл и вези на острова.", "Luego súbete a la moto y llévalos a las islas."]),
    (2, P, ["好评越多，金砖越多！", "好評越多，金磚越多！", "More good reviews, more gold bars!", "高評価が多いほど金の延べ棒が増える！", "좋은 리뷰가 많을수록 금괴도 많아져!", "Больше отзывов — больше золота!", "¡Más reseñas, más lingotes!"]),
    (3, M, ["食材快用完了，仓库里有补给箱。", "食材快用完了，倉庫裡有補給箱。", "We're running low. The store has supply crates.", "食材が減ってきたわ。倉庫に補給箱があるの。", "재료가 떨어져 가. 창고에 보급 상자가 있어.", "Продукты кончаются. На складе есть ящики.", "Se acaba el género. En el almacén hay cajas."]),
    (3, M, ["把补给箱搬到空掉的食材盘上。", "把補給箱搬到空掉的食材盤上。", "Carry a crate to the empty ingredient tray.", "空になった食材皿に補給箱を運んで。", "빈 재료 접시로 상자를 옮겨.", "Отнеси ящик к пустому лотку.", "Lleva una caja a la bandeja vacía."]),
    (3, P, ["补满了！再也不怕缺货。", "補滿了！再也不怕缺貨。", "All stocked! No more shortages.", "満タン！もう品切れは怖くない。", "가득 채웠어! 이제 품절 걱정 없어.", "Полный запас! Больше никаких нехваток.", "¡Todo repuesto! Se acabó quedarse sin nada."]),
    (4, M, ["看，那是一棵摇钱树！", "看，那是一棵搖錢樹！", "Look, a money tree!", "見て、金のなる木よ！", "봐, 돈나무야!", "Смотри, денежное дерево!", "¡Mira, un árbol del dinero!"]),
    (4, M, ["树长大后会结出金砖，记得常来收获。", "樹長大後會結出金磚，記得常來收穫。", "When it grows it bears gold bars. Harvest often.", "育つと金の延べ棒が実るの。こまめに収穫して。", "다 자라면 금괴가 열려. 자주 수확해.", "Когда вырастет, на нём будет золото. Собирай почаще.", "Al crecer da lingotes. Cosecha a menudo."]),
    (4, P, ["金砖可以用来雇佣员工吧？", "金磚可以用來雇用員工吧？", "Gold bars can hire staff, right?", "金の延べ棒でスタッフを雇えるよね？", "금괴로 직원을 고용할 수 있지?", "За золото можно нанять персонал?", "Con lingotes contrato personal, ¿no?"]),
    (5, M, ["升级啦！你获得了天赋点。", "升級啦！你獲得了天賦點。", "Level up! You earned talent points.", "レベルアップ！才能ポイントを手に入れたわ。", "레벨 업! 재능 포인트를 얻었어.", "Новый уровень! Ты получил очки талантов.", "¡Subes de nivel! Has ganado puntos de talento."]),
    (5, M, ["点开天赋转盘，免费转一次试试手气。", "點開天賦轉盤，免費轉一次試試手氣。", "Open the talent wheel and take a free spin.", "才能ルーレットを開いて無料で回してみて。", "재능 룰렛을 열고 무료로 한 번 돌려 봐.", "Открой колесо талантов и крутни бесплатно.", "Abre la ruleta de talentos y gira gratis."]),
    (5, P, ["转到的加成有时间限制，要抓紧！", "轉到的加成有時間限制，要抓緊！", "The bonuses don't last forever, so hurry!", "ボーナスには時間制限がある、急がなきゃ！", "보너스는 시간 제한이 있으니 서둘러야지!", "Бонусы недолгие — надо спешить!", "¡Los bonus duran poco, hay que darse prisa!"]),
    (6, M, ["生意越来越好，该开堂食了！", "生意越來越好，該開堂食了！", "Business is booming. Time to open a dining room!", "商売繁盛ね。店内席を開きましょう！", "장사가 잘되네. 이제 매장을 열자!", "Дела идут в гору. Пора открыть зал!", "El negocio va genial. ¡Abramos comedor!"]),
    (6, M, ["建好堂食厨房，客人就能坐下来吃了。", "建好堂食廚房，客人就能坐下來吃了。", "Build the dine-in kitchen so guests can sit down.", "店内厨房を建てれば座って食べてもらえる。", "매장 주방을 지으면 손님이 앉아서 먹을 수 있어.", "Построй кухню зала, и гости смогут сесть.", "Construye la cocina del comedor para que se sienten."]),
    (6, M, ["客人坐下后去点单，烤好了端上桌。", "客人坐下後去點單，烤好了端上桌。", "Take their order at the table, then bring the food.", "席に着いたら注文を取って料理を運んで。", "자리에 앉으면 주문받고 음식을 가져다 줘.", "Прими заказ за столом и принеси еду.", "Toma nota en la mesa y lleva la comida."]),
    (6, M, ["客人走后记得收拾桌子，还要收钱哦。", "客人走後記得收拾桌子，還要收錢哦。", "Clear the table after they leave, and collect the money.", "帰ったらテーブルを片付けてお代を回収してね。", "손님이 가면 테이블을 치우고 돈을 챙겨.", "Убери стол после гостей и забери деньги.", "Recoge la mesa y el dinero cuando se vayan."]),
    (7, M, ["有大客户想吃整只的烤肉！", "有大客戶想吃整隻的烤肉！", "Big clients want whole roasts!", "丸焼きを食べたい大口のお客さんよ！", "통구이를 원하는 큰손 손님이야!", "Важные гости хотят целое жаркое!", "¡Clientes importantes quieren asados enteros!"]),
    (7, M, ["先把肉放进腌料缸，再送进烤炉。", "先把肉放進醃料缸，再送進烤爐。", "Marinate the meat in the jar, then put it in the oven.", "肉を漬けだれの甕に入れてからオーブンへ。", "고기를 양념 항아리에 재운 뒤 화덕에 넣어.", "Замаринуй мясо, потом в печь.", "Adoba la carne en la tinaja y luego al horno."]),
    (7, P, ["烤全席包厢开张！", "烤全席包廂開張！", "The roast banquet rooms are open!", "丸焼き個室、オープン！", "통구이 룸 개장!", "Банкетные залы открыты!", "¡Abren los salones de asados!"]),
    (8, M, ["锡纸烧最近超火，我们也来做。", "錫紙燒最近超火，我們也來做。", "Foil grilling is all the rage. Let's do it too.", "ホイル焼きが大人気なの。うちもやろう。", "요즘 호일구이가 대세야. 우리도 하자.", "Блюда в фольге сейчас в моде. Давай и мы.", "El papillote está de moda. Hagámoslo."]),
    (8, M, ["从锡纸食材台取料，放到锡纸烤炉上焖烤。", "從錫紙食材台取料，放到錫紙烤爐上燜烤。", "Take ingredients from the foil table and bake them on the foil grill.", "ホイル食材台から取ってホイルグリルで焼いて。", "호일 재료대에서 꺼내 호일 그릴에 구워.", "Возьми продукты и запеки на гриле.", "Coge ingredientes y hornéalos en la parrilla."]),
    (8, P, ["香味都锁在锡纸里了！", "香味都鎖在錫紙裡了！", "All the flavour stays in the foil!", "香りがホイルに閉じ込められてる！", "향이 호일 안에 가득해!", "Весь аромат остаётся в фольге!", "¡Todo el sabor se queda en el papel!"]),
    (9, M, ["海边的新店面准备好了，来做海鲜吧！", "海邊的新店面準備好了，來做海鮮吧！", "The seaside premises are ready. Let's do seafood!", "海辺の新店舗が完成よ。海鮮をやりましょう！", "바닷가 새 매장이 준비됐어. 해산물을 하자!", "Помещение у моря готово. Займёмся морепродуктами!", "El local junto al mar está listo. ¡A por el marisco!"]),
    (9, M, ["从鱼池捞海鲜，在处理台处理好再烤。", "從魚池撈海鮮，在處理台處理好再烤。", "Net seafood from the tank, prep it, then grill it.", "いけすからすくって下ごしらえしてから焼いて。", "수조에서 건져 손질한 뒤 구워.", "Достань из аквариума, разделай и пожарь.", "Sácalo del vivero, prepáralo y ásalo."]),
    (9, P, ["海鲜可是最赚钱的！", "海鮮可是最賺錢的！", "Seafood pays the best!", "海鮮が一番儲かる！", "해산물이 제일 돈이 돼!", "Морепродукты приносят больше всего!", "¡El marisco es lo que más rinde!"]),
    (10, M, ["客人说吃串要有音乐才够味。", "客人說吃串要有音樂才夠味。", "Guests say skewers taste better with music.", "音楽があると串がもっとおいしいって。", "손님들이 음악이 있어야 꼬치가 맛있대.", "Гости говорят, с музыкой вкуснее.", "Dicen que con música las brochetas saben mejor."]),
    (10, M, ["建好驻唱舞台，请歌手来表演吧。", "建好駐唱舞台，請歌手來表演吧。", "Build the music stage and invite a singer.", "ステージを建てて歌手を呼びましょう。", "무대를 짓고 가수를 불러 보자.", "Построй сцену и пригласи певца.", "Construye el escenario e invita a un cantante."]),
    (10, P, ["你也可以亲自上台唱一首！", "你也可以親自上台唱一首！", "You can even sing a song yourself!", "自分で歌ってもいいんだ！", "직접 무대에 올라 노래해도 돼!", "Можно и самому спеть!", "¡Hasta puedes cantar tú!"]),
    (11, M, ["街角有人在等你的招牌烤串。", "街角有人在等你的招牌烤串。", "Someone on the corner is waiting for your signature skewer.", "街角でお客さんが名物串を待ってるわ。", "길모퉁이에서 손님이 대표 꼬치를 기다려.", "На углу ждут твой фирменный шашлычок.", "En la esquina esperan tu brocheta estrella."]),
    (11, M, ["按顾客说的口味挑食材，串满四样。", "按顧客說的口味挑食材，串滿四樣。", "Pick four ingredients to match the customer's wish.", "お客さんの好みに合わせて四つの食材を刺して。", "손님 취향에 맞춰 재료 네 개를 꽂아.", "Нанижи четыре продукта по вкусу гостя.", "Ensarta cuatro ingredientes a su gusto."]),
    (11, M, ["火候要看准，别烤焦也别烤生。##刷酱和撒辣椒要适量。", "火候要看準，別烤焦也別烤生。##刷醬和撒辣椒要適量。", "Watch the heat: not burnt, not raw.##Go easy on the sauce and chilli.", "焼き加減に注意、焦がさず生焼けもダメ。##タレと唐辛子はほどほどに。", "불 조절 잘해, 태우지도 덜 익히지도 마.##소스와 고춧가루는 적당히.", "Следи за огнём: не сжечь и не недожарить.##Соус и перец — в меру.", "Vigila el fuego: ni quemada ni cruda.##Salsa y chile con moderación."]),
    (11, P, ["五星好评，马上送到！", "五星好評，馬上送到！", "Five stars, coming right up!", "星五つ、すぐにお届け！", "별 다섯 개, 바로 나갑니다!", "Пять звёзд, уже несу!", "¡Cinco estrellas, marchando!"]),
    (12, M, ["手里拿错了东西？点放下按钮就能丢掉。", "手裡拿錯了東西？點放下按鈕就能丟掉。", "Holding the wrong thing? Tap the put-down button.", "持ち物を間違えた？置くボタンで手放せるわ。", "잘못 들었어? 내려놓기 버튼을 눌러.", "Взял не то? Нажми кнопку «положить».", "¿Llevas algo equivocado? Pulsa soltar."]),
    (12, P, ["两手空空，轻松多了。", "兩手空空，輕鬆多了。", "Empty hands, much better.", "手ぶらで楽になった。", "손이 비니 훨씬 가벼워.", "Руки свободны, так легче.", "Manos libres, mucho mejor."]),
    (13, M, ["看到头顶的提示气泡了吗？", "看到頭頂的提示氣泡了嗎？", "See the bubble above?", "頭の上の吹き出しが見える？", "머리 위 말풍선 보여?", "Видишь пузырь над головой?", "¿Ves la burbuja de arriba?"]),
    (13, M, ["点一下气泡，镜头就会带你过去。", "點一下氣泡，鏡頭就會帶你過去。", "Tap it and the camera takes you there.", "タップするとカメラがそこへ連れて行くわ。", "누르면 카메라가 그곳으로 데려가.", "Нажми, и камера покажет место.", "Tócala y la cámara te llevará."]),
    (14, M, ["一个人忙不过来了吧？雇个帮手！", "一個人忙不過來了吧？雇個幫手！", "Too busy on your own? Hire a helper!", "一人じゃ手が回らないでしょ？助っ人を雇おう！", "혼자선 벅차지? 일손을 구하자!", "Один не справляешься? Найми помощника!", "¿No das abasto? ¡Contrata ayuda!"]),
    (14, M, ["打开员工面板，用金砖雇佣员工。", "打開員工面板，用金磚雇用員工。", "Open the staff panel and hire with gold bars.", "スタッフ画面を開いて金の延べ棒で雇って。", "직원 창을 열고 금괴로 고용해.", "Открой панель персонала и найми за золото.", "Abre el panel de personal y contrata con lingotes."]),
    (15, M, ["你也可以提升自己：跑得更快、做得更快、拿得更多。", "你也可以提升自己：跑得更快、做得更快、拿得更多。", "Improve yourself too: run faster, work faster, carry more.", "自分も鍛えられるわ。速く走り、速く働き、たくさん運ぶ。", "너 자신도 키울 수 있어: 더 빨리, 더 많이.", "Прокачай и себя: быстрее бегать, работать, больше носить.", "Mejórate tú también: corre, trabaja y carga más."]),
    (15, P, ["那我先练练腿脚！", "那我先練練腿腳！", "Legs first, then!", "まずは足腰から！", "그럼 다리부터 단련해야지!", "Тогда начну с ног!", "¡Pues primero las piernas!"]),
    (16, M, ["菜单里可以升级菜品，售价会更高。", "菜單裡可以升級菜品，售價會更高。", "Upgrade dishes in the menu to sell them for more.", "メニューで料理を強化すると売値が上がるわ。", "메뉴에서 요리를 강화하면 더 비싸게 팔 수 있어.", "Улучшай блюда в меню, чтобы продавать дороже.", "Mejora los platos en el menú para venderlos más caros."]),
]
assert len(DIALOGS) == 47
